using Ravelo.Engine;

namespace Nimbrel.Common;

/// <summary>
/// Base of a component class <typeparamref name="T"/> of which one live instance may exist. Asking for
/// <see cref="Instance"/> finds it in the loaded scenes, or builds it from the template stored under
/// "Singleton/" + the class name, or from scratch; surplus copies destroy their own scene objects.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static T? instance;

    /// <summary>When true, the instance's root object lives on across scene loads.</summary>
    protected static bool dontDestroyOnLoad = true;

    private static readonly object instanceLock = new();

    private bool initialised;
    private bool willDestroy;

    public static T? Instance => GetInstance();

    /// <summary>The instance as it is now, without creating one.</summary>
    public static T? UnSafeInstance => instance;

    public bool WillBeDestroyed => willDestroy;

    public static T? GetInstance()
    {
        if (IsLive(instance))
        {
            return instance;
        }
        lock (instanceLock)
        {
            T[] found = World.FindComponents<T>().Where(copy => !copy.willDestroy).ToArray();
            if (found.Length > 0)
            {
                instance = found[0];
                foreach (T surplus in found.Skip(1))
                {
                    surplus.willDestroy = true;
                    World.Destroy(surplus.Owner);
                }
            }
            if (!IsLive(instance))
            {
                instance = CreateInstance();
            }
            if (instance != null)
            {
                InitialiseOnce(instance);
            }
            return instance;
        }
    }

    /// <summary>
    /// Registers the first copy as the instance and destroys any later one. Derived classes that extend
    /// this must call it first.
    /// </summary>
    protected override void OnCreated()
    {
        if (IsLive(instance) && instance != this)
        {
            willDestroy = true;
            World.Destroy(Owner);
            return;
        }
        if (!IsLive(instance))
        {
            instance = (T)this;
            InitialiseOnce(this);
        }
        if (dontDestroyOnLoad)
        {
            instance!.Owner.KeepAcrossLoads();
        }
    }

    /// <summary>The derived class's one-time initialisation; runs once per component object.</summary>
    protected virtual void Ini()
    {
    }

    // A component created here runs its creation notice at once and so registers itself.
    private static T? CreateInstance()
    {
        string name = typeof(T).Name;
        if (Resources.Load("Singleton/" + name) is { } copy)
        {
            return World.Attach(copy).GetComponent<T>();
        }
        return new SceneObject(name).AddComponent<T>();
    }

    private static void InitialiseOnce(Singleton<T> component)
    {
        if (component.initialised)
        {
            return;
        }
        component.initialised = true;
        component.Ini();
    }

    private static bool IsLive(T? component) => component is { IsDestroyed: false };
}
