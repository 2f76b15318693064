namespace Ravelo.Engine;

/// <summary>
/// The assets that content files name: sprites, sound clips, fonts, animations. A field whose type
/// is an asset type takes the asset's name as a text and gets the asset itself.
/// </summary>
public interface IContentAssets
{
    bool IsAssetType(Type type);

    /// <summary>The asset of that type and name, or null when there is none.</summary>
    object? Find(Type type, string name);
}
