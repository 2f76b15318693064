/*
 * Covers how Singleton finds or makes its one instance in a headless engine. Instance returns a
 * living copy if there is one, else copies a stored template, else makes a new object named after
 * the class. A second copy in the world removes its own object, and the first survives scene
 * loads. Each test starts its own host and uses its own singleton class, since the instance is
 * static and would otherwise carry over.
 */
using Nimbrel.Common;
using Ravelo.Engine;

namespace Game.Tests.Framework;

// One class per test: the single instance is static, per class.
public sealed class LoneSingleton : Singleton<LoneSingleton>
{
    /// <summary>
    /// Counts the calls to Ini, so that a repeated initialisation on a later access shows up as 2.
    /// </summary>
    public int InitCount;

    protected override void Ini() => InitCount++;
}

public sealed class PairedSingleton : Singleton<PairedSingleton>;

public sealed class TemplatedSingleton : Singleton<TemplatedSingleton>
{
    /// <summary>
    /// A template overwrites this value, so "plain" on an instance would mean that the template was
    /// not copied.
    /// </summary>
    public string Flavour = "plain";
}

public sealed class EmptyTemplateSingleton : Singleton<EmptyTemplateSingleton>;

public sealed class TravellingSingleton : Singleton<TravellingSingleton>;

public class SingletonTests
{
    [Fact]
    public void Without_any_copy_or_template_a_new_object_named_after_the_class_is_made_and_initialised_once()
    {
        using var host = HeadlessHost.Start();

        LoneSingleton? instance = LoneSingleton.Instance;

        Assert.NotNull(instance);
        Assert.Equal("LoneSingleton", instance.Owner.Name);
        Assert.Equal(1, instance.InitCount);
        Assert.Same(instance, LoneSingleton.Instance);
        // Instance has already made the object by now, so this must return that same one and add
        // no second initialisation.
        Assert.Same(instance, LoneSingleton.UnSafeInstance);
        Assert.Equal(1, instance.InitCount);
        Assert.Single(World.FindComponents<LoneSingleton>());
    }

    [Fact]
    public void A_later_copy_destroys_its_own_object_and_the_first_stays()
    {
        using var host = HeadlessHost.Start();
        var first = new SceneObject("First").AddComponent<PairedSingleton>();

        var second = new SceneObject("Second").AddComponent<PairedSingleton>();
        // The removal is checked after a frame step, which gives the destruction time to take
        // effect.
        host.StepFrames();

        Assert.True(second.WillBeDestroyed);
        Assert.True(second.Owner.IsDestroyed);
        Assert.False(first.WillBeDestroyed);
        Assert.Same(first, PairedSingleton.Instance);

        // With the first object gone, the static reference must not keep handing out the destroyed
        // component; the next access to Instance makes a new object.
        World.Destroy(first.Owner);
        host.StepFrames();
        PairedSingleton? replacement = PairedSingleton.Instance;

        Assert.NotSame(first, replacement);
        Assert.Equal("PairedSingleton", replacement!.Owner.Name);
    }

    [Fact]
    public void The_stored_template_is_copied_when_there_is_one()
    {
        // The template's key is "Singleton/" followed by the class name; under another key the
        // singleton would not find it.
        using var host = HeadlessHost.Start(file => new EngineOptions
        {
            PreferencesFile = file,
            PrefabSource = new CodePrefabSource().Add("Singleton/TemplatedSingleton", () =>
            {
                SceneObject template = SceneObject.CreateDetached("Stored");
                template.AddComponent<TemplatedSingleton>().Flavour = "from template";
                return template;
            }),
        });

        TemplatedSingleton? instance = TemplatedSingleton.Instance;

        Assert.Equal("from template", instance!.Flavour);
        // The copy keeps the template's name; an object made from scratch would be called
        // "TemplatedSingleton".
        Assert.Equal("Stored", instance.Owner.Name);
    }

    [Fact]
    public void A_template_without_the_component_yields_no_instance()
    {
        using var host = HeadlessHost.Start(file => new EngineOptions
        {
            PreferencesFile = file,
            PrefabSource = new CodePrefabSource().Add("Singleton/EmptyTemplateSingleton", () => SceneObject.CreateDetached("Bare")),
        });

        // A template that lacks the component gives null, with no fallback to a new object as when
        // there is no template at all.
        Assert.Null(EmptyTemplateSingleton.Instance);
    }

    [Fact]
    public void The_instance_survives_a_scene_load_and_a_copy_in_the_new_scene_removes_itself()
    {
        using var host = HeadlessHost.Start(file => new EngineOptions
        {
            PreferencesFile = file,
            SceneRegistry = ["Next"],
            SceneSource = new CodeSceneSource().Add("Next", () =>
            {
                SceneObject root = SceneObject.CreateDetached("Copy");
                root.AddComponent<TravellingSingleton>();
                return [root];
            }),
        });
        // The singleton sits on a child object, so the test can show that its root, the holder, is
        // moved to the scene that outlives loads.
        var holder = new SceneObject("Holder");
        var instance = new SceneObject("Traveller", holder).AddComponent<TravellingSingleton>();

        Scenes.Load("Next");
        host.StepFrames();

        Assert.False(instance.IsDestroyed);
        Assert.Same(instance, TravellingSingleton.Instance);
        Assert.Equal("KeptAcrossLoads", holder.Scene!.Name);
        // The scene's own copy meets the living instance and takes its whole object with it.
        Assert.Null(World.Find("Copy"));
    }
}
