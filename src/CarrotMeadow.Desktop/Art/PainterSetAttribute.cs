namespace CarrotMeadow.Desktop.Art;

/// <summary>Marks a class that registers painters; see <see cref="Painters"/>.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PainterSetAttribute : Attribute
{
}
