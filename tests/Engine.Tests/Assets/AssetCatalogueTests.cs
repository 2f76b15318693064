/*
 * Checks how the file catalogue finds sprites and fonts by name, using the repository's own assets
 * folder for good names and a folder made by the test for a damaged picture. A name that is
 * refused or a file that cannot be used gives null and a line in the log, not an exception. The
 * headless host is there to catch that log and to lend its data folder.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Engine.Tests.Assets;

public sealed class AssetCatalogueTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    private FileAssetCatalogue Catalogue(string folder) => new(folder);

    private static string RepositoryAssets()
    {
        // Tests run from a build output folder, so this climbs from there until a folder holds
        // assets/sprites, and throws when it passes the root without finding one.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "sprites"))) return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("assets/sprites not found above the test folder");
    }

    [Fact]
    public void SpriteSizeComesFromThePngHeaderAndIsCached()
    {
        var catalogue = Catalogue(RepositoryAssets());
        var apple = catalogue.FindSprite("apple");
        Assert.NotNull(apple);
        Assert.Equal((256, 256), (apple.PixelWidth, apple.PixelHeight));
        // A sprite's size in the world is its pixels divided by 100, so 256 pixels are 2.56 units.
        Assert.Equal(new Vector2(2.56f, 2.56f), apple.BoundsSize);
        Assert.Same(apple, catalogue.FindSprite("apple"));
        Assert.NotNull(catalogue.FindFont("Quicksand-Bold"));
        Assert.Null(catalogue.FindSprite("no-such-picture"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("a\\b")]
    [InlineData("")]
    public void NamesThatCouldLeaveTheFolderAreRefused(string name)
    {
        var catalogue = Catalogue(RepositoryAssets());
        Assert.Null(catalogue.FindSprite(name));
        Assert.Null(catalogue.SpriteFile(name));
        Assert.True(_host.Logged("is not valid"));
    }

    [Fact]
    public void AFileThatIsNotAPngIsLoggedAndFoundAsNothing()
    {
        var folder = Path.Combine(_host.DataFolder, "assets");
        Directory.CreateDirectory(Path.Combine(folder, "sprites", "kitchen"));
        // The name "kitchen/board" leads to sprites/kitchen/board.png, so a forward slash within a
        // name is allowed. The text content makes the header check fail.
        File.WriteAllText(Path.Combine(folder, "sprites", "kitchen", "board.png"), "not a picture");
        Assert.Null(Catalogue(folder).FindSprite("kitchen/board"));
        Assert.True(_host.Logged("is not a PNG picture"));
    }
}
