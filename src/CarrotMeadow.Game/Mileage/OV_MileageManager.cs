using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Mileage;

/// <summary>The mileage points (a stand-in until the mileage feature lands: balance and the point gain only).</summary>
public sealed class OV_MileageManager : Behaviour
{
    public static OV_MileageManager Instance => ManagerAccess.Current<OV_MileageManager>();

    public int _userMileagePoint;

    /// <summary>Adds <paramref name="num"/> points and saves the balance.</summary>
    public void GetMileage(int num)
    {
        _userMileagePoint += num;
        Runtime.Settings.SetInt("_userMileagePoint", _userMileagePoint);
    }
}
