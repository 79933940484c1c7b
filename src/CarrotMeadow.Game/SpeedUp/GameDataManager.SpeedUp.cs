using CarrotMeadow.Game.UI;

namespace CarrotMeadow.Game.Economy;

/// <summary>
/// The speed-up of the small farms' bunnies: ×2 for free, ×4 for a watched ad. Every ad watched for ×4 fills
/// the speed-up level's progress, and each level makes every later speed-up 20 s longer. Only the level and its
/// progress are kept; a restart ends a running speed-up.
/// </summary>
public sealed partial class GameDataManager
{
    /// <summary>How long a speed-up lasts at <paramref name="level"/>: 120 s at level 1, 20 s more a level.</summary>
    public static float SpeedUpSeconds(int level) => level * 20 + 100;

    /// <summary>A speed-up of either strength is running.</summary>
    public bool SpeedUpRunning => boolSpeedUp2 || boolSpeedUp4;

    /// <summary>The duration at the current level.</summary>
    public void SpeedUpInit() => SpeedupTime = SpeedUpSeconds(speedUpLevel);

    /// <summary>
    /// Starts a speed-up: 1 is the ×4 of a watched ad, which counts toward the next level; 0 is the free ×2.
    /// While one runs, nothing changes.
    /// </summary>
    public void SpeedUpUse(int num)
    {
        if (SpeedUpRunning) return;
        if (num == 1)
        {
            boolSpeedUp4 = true;
            // The duration of the level before this ad; a new level lengthens the next speed-up.
            SpeedupTime = speedUpTimeCurrent = SpeedUpSeconds(speedUpLevel);
            if (speedUpLevel < speedUpMaxLevel)
            {
                speedUpExp += 1f;
                if (speedUpExp >= speedUpExpTarget)
                {
                    speedUpLevel += 1;
                    speedUpExp = 0f;
                }
            }
            // The watched ad's progress is kept at once, not only at the next sale.
            SaveData.Instance.SaveUserData();
        }
        else if (num == 0)
        {
            boolSpeedUp2 = true;
            SpeedupTime = speedUpTimeCurrent = SpeedUpSeconds(speedUpLevel);
        }
        else
        {
            return;
        }

        var ui = UIManager.Instance;
        ui.OnActiveSpeedMark();
        ui.OffSpeedUpPop();
        InitSmallFarm();
    }

    /// <summary>The running speed-up's countdown, shown in whole seconds; at 0 the bunnies walk at their own pace again.</summary>
    public void CheckSpeedUp()
    {
        if (!SpeedUpRunning) return;
        speedUpTimeCurrent -= DeltaTime;
        var ui = UIManager.Instance;
        ui.labelCurrentTimeShow.Text = TextCache.Format("", MathF.Max(speedUpTimeCurrent, 0f), "N0", " s");
        if (speedUpTimeCurrent > 0f) return;
        boolSpeedUp2 = false;
        boolSpeedUp4 = false;
        ui.OffActiveSpeedMark();
        InitSmallFarm();
    }
}
