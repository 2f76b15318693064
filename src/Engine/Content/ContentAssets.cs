namespace Ravelo.Engine;

/// <summary>The asset types a field may hold and their look-up in the catalogue: a field of such a type takes the asset's name.</summary>
internal static class ContentAssets
{
    public static bool IsAssetType(Type type) => type == typeof(Sprite) || type == typeof(SoundClip) || type == typeof(Font) || type == typeof(AnimationSet);

    public static object? Find(IAssetCatalogue catalogue, Type type, string name) =>
        type == typeof(Sprite) ? catalogue.FindSprite(name)
        : type == typeof(SoundClip) ? catalogue.FindSound(name)
        : type == typeof(Font) ? catalogue.FindFont(name)
        : type == typeof(AnimationSet) ? catalogue.FindAnimation(name)
        : null;

    public static string Kind(Type type) => type == typeof(SoundClip) ? "sound" : type == typeof(AnimationSet) ? "animation" : type.Name.ToLowerInvariant();
}
