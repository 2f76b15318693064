using System.Numerics;
using Ravelo.Engine;

/// <summary>
/// The cooking-time bar of a step: a frame shown while it runs and a bar whose x scale grows from 0
/// to 1; when it is full the step's next operation is called on the step's object.
/// </summary>
public static class LoaderBar
{
    /// <summary>The usual time the bar takes to fill, in seconds.</summary>
    public const float DefaultSeconds = 5f;

    /// <summary>Shows <paramref name="loader"/>, empties <paramref name="bar"/> and fills it in <paramref name="seconds"/>, then calls <paramref name="onFull"/> on <paramref name="step"/>.</summary>
    public static void Run(SceneObject loader, SceneObject bar, SceneObject step, string onFull, float seconds = DefaultSeconds)
    {
        loader.SetActive(true);
        bar.SetActive(true);
        bar.LocalScale = new Vector3(0, 1, 1);
        bar.scaleTo(1, 1, 1, seconds, step, onFull);
    }

    public static void Hide(SceneObject loader) => loader.SetActive(false);
}
