namespace CarrotMeadow.Game.Ads;

/// <summary>An ad reward: the operation that pays it and the analytics event logged after a watched ad.</summary>
public readonly record struct AdReward(Action Grant, string EventName);
