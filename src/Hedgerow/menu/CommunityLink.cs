namespace Hedgerow.Menu;

/// <summary>The community chat's invitation, opened in the browser from the about screen.</summary>
public static class CommunityLink
{
    /// <summary>The invitation's web address (https only; the app service refuses anything else).</summary>
    public const string Address = "https://example.org/hedgerow/community";
}
