namespace LullabyLane.Game.Platform;

/// <summary>How long a toast stays: about two seconds, or about three and a half.</summary>
public enum ToastLength
{
    Short,
    Long,
}
