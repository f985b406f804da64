using LullabyLane.Game.Ads;

namespace LullabyLane.Game.Platform;

/// <summary>Asks the player to accept the privacy policy, with a link that opens it.</summary>
public sealed class PrivacyPolicyPopup
{
    public const string Message = "Lullaby Lane keeps your progress on this device and sends nothing about you anywhere. Read the privacy policy to know more.";

    private readonly Action _accepted;

    internal PrivacyPolicyPopup(Action accepted) => _accepted = accepted;

    public bool IsShowing { get; internal set; } = true;

    /// <summary>Opens the policy in the browser (no app-open ad greets the player on return).</summary>
    public void OpenPolicy() => AdsManager.Instance?.VisitWebsite();

    public void Accept()
    {
        if (!IsShowing) return;
        IsShowing = false;
        _accepted();
    }
}
