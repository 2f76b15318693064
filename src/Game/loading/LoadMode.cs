namespace Nimbrel.LoadingScreen.Api;

public enum LoadMode
{
    /// <summary>The new scene replaces the loaded ones.</summary>
    Single = 0,

    /// <summary>The new scene joins the loaded ones.</summary>
    Additive = 1,
}
