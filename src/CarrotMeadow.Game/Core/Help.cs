using System.Globalization;
using System.Numerics;
using System.Text;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game;

/// <summary>How <see cref="Help.SetParent"/> treats the child's local placement under its new parent.</summary>
public enum eSetAttachType
{
    /// <summary>Only re-parent (the child keeps where it is on the canvas).</summary>
    NONE = 0,
    /// <summary>Re-parent, then local position and rotation zero and local scale one.</summary>
    INIT = 1,
    /// <summary>Re-parent keeping the child's local position and scale.</summary>
    RESTORE = 2,
    /// <summary>Re-parent, then local scale one.</summary>
    INITSCALE = 3,
}

/// <summary>Small stateless helpers for scene objects, time, numbers and texts. Time comes from the game's clock.</summary>
public static class Help
{
    public static long _lastHashID;

    public static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static GameRuntime Runtime => GameRuntime.Current ?? throw new InvalidOperationException("No game is running.");

    // ================================================================ scene objects

    /// <summary>Puts <paramref name="child"/> under <paramref name="parent"/>, then adjusts its placement by the mode.</summary>
    public static void SetParent(GameObject child, GameObject parent, eSetAttachType attachType)
    {
        switch (attachType)
        {
            case eSetAttachType.INIT:
                child.SetParent(parent, keepWorldPlacement: true);
                child.LocalScale = Vector3.One;
                child.LocalPosition = Vector3.Zero;
                child.LocalEulerAngles = Vector3.Zero;
                break;
            case eSetAttachType.RESTORE:
                var scale = child.LocalScale;
                var position = child.LocalPosition;
                child.SetParent(parent, keepWorldPlacement: true);
                child.LocalScale = scale;
                child.LocalPosition = position;
                break;
            case eSetAttachType.INITSCALE:
                child.SetParent(parent, keepWorldPlacement: true);
                child.LocalScale = Vector3.One;
                break;
            default:
                child.SetParent(parent, keepWorldPlacement: true);
                break;
        }
    }

    /// <summary>Hides the object, detaches it from its parent and destroys it.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go == null || go.Destroyed) return;
        go.SetActive(false);
        go.DetachFromParent();
        go.Runtime.Destroy(go);
    }

    /// <summary>Detaches, hides and destroys every child of <paramref name="trans"/>.</summary>
    public static void RemoveAllChild(GameObject? trans)
    {
        if (trans == null) return;
        while (trans.ChildCount > 0)
        {
            var child = trans.GetChild(0);
            child.DetachFromParent();
            child.SetActive(false);
            trans.Runtime.Destroy(child);
        }
    }

    /// <summary>The first component of the type on <paramref name="target"/> or below (inactive ones included) whose object has the name, in any case.</summary>
    public static T? FindObjectFromChild<T>(GameObject target, string name) where T : class
    {
        var lower = name.ToLowerInvariant();
        foreach (var obj in target.SelfAndDescendants())
            foreach (var c in obj.GetComponents<T>())
                if (obj.Name.ToLowerInvariant() == lower) return c;
        return null;
    }

    /// <summary>Scrolls a scroll view back to its origin: the panel's clip offset is moved away.</summary>
    public static void ResetPanel(GameObject? panel, ScrollView? scrollView = null)
    {
        if (panel == null) return;
        var own = panel.GetComponent<ScrollView>();
        scrollView ??= own;
        if (scrollView == null) return;
        var offset = (own ?? scrollView).ClipOffset;
        scrollView.MoveRelative(new Vector3(offset.X, offset.Y, 0f));
    }

    /// <summary>Keeps the screen on.</summary>
    public static void NeverDontSleep() => Runtime.App.KeepScreenOn = true;

    // ================================================================ geometry

    /// <summary>Signed angle in degrees from the up axis to the direction from A to B: positive to the right.</summary>
    public static float Angle(Vector3 A, Vector3 B)
    {
        var v = B - A;
        double len = v.Length();
        if (len < 1e-15) return 0f;
        var cos = Math.Clamp(v.Y / len, -1.0, 1.0);
        var angle = Math.Acos(cos) * 180.0 / Math.PI;
        var side = v.X / len;
        return (float)(side < 0 ? -angle : angle);
    }

    /// <summary>The quadratic Bézier point at <paramref name="timeRate"/> from pt0 to pt1 with control point <paramref name="weight"/>.</summary>
    public static Vector3 GetBezier(Vector3 pt0, Vector3 pt1, Vector3 weight, float timeRate)
    {
        var t = timeRate;
        var u = 1f - t;
        return u * u * pt0 + 2f * t * u * weight + t * t * pt1;
    }

    // ================================================================ random order

    /// <summary>The numbers from <paramref name="min"/> to <paramref name="max"/> − 1 in a shuffled order.</summary>
    public static List<int> CreateRandomIndex(int min, int max)
    {
        var list = new List<int>();
        var random = Runtime.Random;
        for (var v = min; v < max; v++)
        {
            list.Add(v);
            var r = random.Int(0, list.Count - 1);
            (list[0], list[r]) = (list[r], list[0]);
        }
        return list;
    }

    /// <summary>Takes the first number of the list; −1 when it is empty.</summary>
    public static int GetRandomIndex(List<int> list)
    {
        if (list.Count == 0) return -1;
        var v = list[0];
        list.RemoveAt(0);
        return v;
    }

    // ================================================================ numbers and texts

    /// <summary>The number with "," between groups of three digits (1234567 gives 1,234,567).</summary>
    public static string NumLabel(long value) =>
        value == 0 ? "0" : value.ToString("###,###,###,###,###,###,###", CultureInfo.InvariantCulture);

    /// <summary>The number in a text that may hold "," separators; 0 when it is not a number.</summary>
    public static int IntFromString(string? val)
    {
        if (val == null) return 0;
        return int.TryParse(val.Replace(",", ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }

    /// <summary>UTF-8 text of the bytes after the first three (the byte-order mark).</summary>
    public static string CutBomUTF8(byte[] data) =>
        data.Length <= 3 ? "" : Encoding.UTF8.GetString(data, 3, data.Length - 3);

    /// <summary>Logging of the helpers is switched off.</summary>
    public static void Log(string log) { }
    public static void LogHistory(string log) { }

    // ================================================================ time

    /// <summary>A strictly increasing id from the UTC clock: consecutive numbers within one clock tick.</summary>
    public static long HashID
    {
        get
        {
            var t = Runtime.Clock.UtcNowTicks;
            if (_lastHashID >= t) t = _lastHashID + 1;
            _lastHashID = t;
            return t;
        }
    }

    /// <summary>
    /// The local date and time as digits: for each marker present in <paramref name="req"/>, in the fixed order
    /// year "yyyy", month "mm", day "dd", hour "hh", minute "nn", second "ss".
    /// </summary>
    public static string GetTimeString(string req)
    {
        var now = new DateTime(Runtime.Clock.LocalNowTicks, DateTimeKind.Local);
        var sb = new StringBuilder(14);
        var inv = CultureInfo.InvariantCulture;
        if (req.Contains("yyyy", StringComparison.Ordinal)) sb.Append(now.Year.ToString("0000", inv));
        if (req.Contains("mm", StringComparison.Ordinal)) sb.Append(now.Month.ToString("00", inv));
        if (req.Contains("dd", StringComparison.Ordinal)) sb.Append(now.Day.ToString("00", inv));
        if (req.Contains("hh", StringComparison.Ordinal)) sb.Append(now.Hour.ToString("00", inv));
        if (req.Contains("nn", StringComparison.Ordinal)) sb.Append(now.Minute.ToString("00", inv));
        if (req.Contains("ss", StringComparison.Ordinal)) sb.Append(now.Second.ToString("00", inv));
        return sb.ToString();
    }

    /// <summary>Local minus UTC time of the game's clock, in ticks.</summary>
    private static long UtcOffsetTicks
    {
        get
        {
            var clock = GameRuntime.Current?.Clock;
            return clock == null ? TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow).Ticks : clock.LocalNowTicks - clock.UtcNowTicks;
        }
    }

    /// <summary>The local date-time <paramref name="unixTimeStamp"/> milliseconds after 1 January 1970 UTC.</summary>
    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp)
    {
        var utc = UnixEpoch.AddMilliseconds(unixTimeStamp);
        return new DateTime(utc.Ticks + UtcOffsetTicks, DateTimeKind.Local);
    }

    /// <summary>Whole milliseconds from 1 January 1970 UTC to <paramref name="date"/> (a local date unless marked UTC).</summary>
    public static long GetRawTimestamp(DateTime date)
    {
        var utcTicks = date.Kind == DateTimeKind.Utc ? date.Ticks : date.Ticks - UtcOffsetTicks;
        return (utcTicks - UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;
    }
}
