using Ravelo.Engine;

/// <summary>Playing animation states.</summary>
public static partial class ExtensionMethods
{
    /// <summary>Sets the active flag, enables the animator and plays the state on layer 0 from its beginning.</summary>
    public static void Play(this SceneObject obj, string StateName, bool Visible)
    {
        obj.SetActive(Visible);
        var animator = Required<Animator>(obj);
        animator.Enabled = true;
        animator.Play(StateName, 0, 0f);
    }

    public static void EnableAnimation(this SceneObject obj, bool mode) => Required<Animator>(obj).Enabled = mode;
}
