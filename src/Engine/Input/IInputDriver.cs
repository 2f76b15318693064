namespace Ravelo.Engine;

/// <summary>Something that plays the pointer and keys in place of the player's mouse, a frame at a time, before each frame runs.</summary>
public interface IInputDriver
{
    /// <summary>False once it has nothing more to play; the mouse takes over again.</summary>
    bool IsPlaying { get; }

    /// <summary>Feeds what is due in this frame.</summary>
    void Update();
}
