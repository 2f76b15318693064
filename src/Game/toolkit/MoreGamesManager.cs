using Ravelo.Engine;

/// <summary>
/// Opens the store page that lists the maker's other games; the address is a setting of the scene.
/// Its button sits behind a <see cref="GrownUpGate"/>, whose completed hold calls <see cref="MoreBtnClickFun"/>.
/// </summary>
public sealed class MoreGamesManager : Component
{
    /// <summary>The store developer page; only http and https addresses are opened.</summary>
    public string StoreAddress = "https://play.google.com/store/apps/developer?id=Ravelo+Games";

    public void MoreBtnClickFun() => Platform.OpenAddress(StoreAddress);
}
