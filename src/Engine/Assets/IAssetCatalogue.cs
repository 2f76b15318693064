namespace Ravelo.Engine;

/// <summary>
/// Finds assets by name: the name a scene file or game code gives, such as "apple" or
/// "kitchen/board" for a sprite in a sub-folder. Each answer is null when there is no such asset.
/// The host installs one as a service (<see cref="EngineRuntime.SetService{T}"/>).
/// </summary>
public interface IAssetCatalogue
{
    Sprite? FindSprite(string name);
    Font? FindFont(string name);
    SoundClip? FindSound(string name);

    /// <summary>The animation set of assets/animations/NAME.json; a catalogue without animations has none.</summary>
    AnimationSet? FindAnimation(string name) => null;
}
