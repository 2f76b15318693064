/*
 * Checks that the static instance of four components refers to the component once it has been
 * added and a frame has run, and is null after its object is destroyed.
 */
using Ravelo.Engine;

namespace Game.Tests.Steps;

public class SharedInstanceTests
{
    /// <summary>
    /// Passes delegates rather than values, so that each call reads the static property anew,
    /// before and after the destruction.
    /// </summary>
    public static TheoryData<Type, Func<object?>> Published => new()
    {
        { typeof(IncredientsAdd), () => IncredientsAdd.Instance },
        { typeof(SettingsManager), () => SettingsManager.Instance },
        { typeof(AudioManager), () => AudioManager.instance },
        { typeof(VideoAdHandler), () => VideoAdHandler.Instance },
    };

    [Theory]
    [MemberData(nameof(Published))]
    public void A_shared_instance_is_cleared_when_its_component_is_destroyed(Type type, Func<object?> instance)
    {
        using var host = HeadlessHost.Start();
        var obj = new SceneObject(type.Name);
        var component = obj.AddComponent(type);
        host.StepFrames();
        Assert.Same(component, instance());

        World.Destroy(obj);
        host.StepFrames();

        Assert.Null(instance());
    }
}
