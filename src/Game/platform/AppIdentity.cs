namespace Game.Platform;

/// <summary>Who the running application is to the outside world (the store's listing, for example).</summary>
public static class AppIdentity
{
    /// <summary>The application's package identifier.</summary>
    public const string PackageId = "com.arcadetrials.game";

    /// <summary>The application's page in the store, opened in the browser.</summary>
    public static string StorePage(string packageId) => "https://play.google.com/store/apps/details?id=" + Uri.EscapeDataString(packageId);
}
