using Ravelo.Engine;

/// <summary>
/// The classic dress-up: each choice is dropped on the part it dresses and the part wears that
/// picture, with the drop sound so the child hears it took.
/// </summary>
public sealed class DressupManager : PartTargetDressup
{
    public static DressupManager? instance { get; private set; }

    protected override void OnStarted()
    {
        instance = this;
        base.OnStarted();
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void Dressed() => SettingsManager.Instance?.DropSnd();

    protected override void AtDrop(float distance)
    {
        Log.Info("CurPartID--------------------------:" + CurPartID);
        base.AtDrop(distance);
    }
}
