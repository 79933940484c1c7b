using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game.Mileage;

/// <summary>The stored keys of mileage: the points, the free bonus and the promoted games visited, each with its form and range (the rules of reading are <see cref="StoredKeys"/>'s).</summary>
public static class MileageKeys
{
    // Mileage: the free bonus counts down from 18 hours; one flag per promoted-game slot.
    public static readonly IntKey _userMileagePoint = new("_userMileagePoint", 0, int.MaxValue, newGame: 0);
    public static readonly FloatKey _timeBonusMileage = new("_timeBonusMileage", 0f, 64800f, newGame: 64800f);
    public static readonly BoolKey _boolCanGetFreeMileage = new("_boolCanGetFreeMileage", newGame: false);
    public static readonly BoolArrayKey _boolGetMileage = new("_boolGetMileage", fill: false, length: OV_MileageManager.GameSlotCount);
}
