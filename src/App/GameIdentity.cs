namespace Ravelo.App;

/// <summary>
/// What the engine is told about the game it runs, which it does not know itself: the window's title,
/// the user's data folder (preferences and log) with the environment variable that moves it, and the
/// font that texts naming none are drawn in. The game's ads carry its name from the game's content.
/// </summary>
internal static class GameIdentity
{
    public const string WindowTitle = "Ravelo Kitchen";
    public const string DataFolderName = "ravelo-kitchen";
    public const string DataFolderVariable = "RAVELO_KITCHEN_HOME";
    public const string DefaultFontName = "Quicksand-Bold";
}
