using System.Collections;
using Ravelo.Engine;

namespace Nimbrel.HouseAds.Api;

/// <summary>
/// Loads a scene by itself, without loading screen or advertisement, a while after it starts; the
/// scene is built meanwhile (and its pictures readied), so the change holds up no frame.
/// </summary>
public sealed class AutomaticSceneSwitch : Component
{
    public float _waitTime = 1f;
    public string _levelToLoad = "Home";
    public SwitchScene? _switchScene;

    protected override void OnStarted()
    {
        GetSwitchScene();
        if (_switchScene != null) Scenes.Prepare(_levelToLoad);
        StartRoutine(SwitchAfterWait());
    }

    /// <summary>Pre-fills the switch from the same object when the designer resets the component.</summary>
    public void Reset() => GetSwitchScene();

    public void GetSwitchScene() => _switchScene ??= GetComponent<SwitchScene>();

    private IEnumerator SwitchAfterWait()
    {
        yield return new WaitSeconds(_waitTime);
        GetSwitchScene();
        _switchScene?.LoadLevel(_levelToLoad);
    }
}
