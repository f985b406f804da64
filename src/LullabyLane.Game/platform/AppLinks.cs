using LullabyLane.Engine.Core;
using LullabyLane.Engine.Hosting;
using LullabyLane.Game.Ads;
using LullabyLane.Game.Flow;

namespace LullabyLane.Game.Platform;

/// <summary>The app's own pages, opened in the system browser: its privacy policy and its page in the app store.</summary>
public sealed class AppLinks
{
    /// <summary>The privacy policy's address.</summary>
    public string PrivacyPolicy { get; set; } = "";

    /// <summary>A page of more games by the same studio; kept for the scene, nothing opens it.</summary>
    public string MoreGames { get; set; } = "";

    /// <summary>The app store's web address that <see cref="StorePage"/> points into.</summary>
    public string StoreWebAddress { get; set; } = "https://play.google.com";

    /// <summary>This application's page in the app store.</summary>
    public string StorePage => StoreWebAddress.TrimEnd('/') + "/store/apps/details?id=" + Uri.EscapeDataString(AppInfo.Identifier);

    /// <summary>
    /// Opens the privacy policy in the browser; where none can be opened (a desktop without an opener program) the
    /// game shows its own copy of the page instead, so the link never does nothing.
    /// </summary>
    public void OpenPrivacyPolicy(World world)
    {
        if (world.App.Urls.Open(PrivacyPolicy)) return;
        world.Log.Info("Privacy policy: no browser could open it; the game shows its own copy");
        GameContext.Ads.Presenter.ShowPolicyPage(new PolicyPage(OwnCopy(world)));
    }

    private static string OwnCopy(World world)
    {
        string path = Path.Combine(world.Content.ContentFolder, AdsSetup.PrivacyPolicyFile);
        try
        {
            return PolicyPage.FromHtml(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Error($"Privacy policy: cannot read {path} ({e.Message})");
            return PrivacyPolicyPopup.Message;
        }
    }
}
