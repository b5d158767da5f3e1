namespace Hedgerow.Game;

/// <summary>What a rewarded video is watched for; the host knows these by number.</summary>
public enum AndroidToolEnum { None, VideoClick, whosyourdaddy, KillAll, TP, NBWeapon, Respawn }
