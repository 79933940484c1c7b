namespace CarrotMeadow.Game.Popups;

/// <summary>Row ids in table "string" of the small farm's upgrade pop-up's captions (its value rows are the grade-up offer's too).</summary>
public static class SmallFarmTexts
{
    public const int Title = 3200;
    public const int PerDelivery = 3201;
    public const int Farmers = 3202;
    public const int WalkSpeed = 3203;
}
