using LullabyLane.Engine.Hosting;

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

    public void OpenPrivacyPolicy(UrlOpener urls) => urls.Open(PrivacyPolicy);
}
