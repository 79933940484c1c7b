namespace CarrotMeadow.Desktop.Art;

/// <summary>Paints one sprite onto its canvas (sprite units, origin top left, y down).</summary>
public delegate void Painter(PaintCanvas canvas);
