using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// An object of a scene: a name, a tag, an active flag, a place in the hierarchy (ordered
/// children), a plane transform and the components attached to it.
/// An object built with <see cref="SceneObject(string, SceneObject?)"/> joins the running scene at
/// once; <see cref="CreateDetached"/> builds one that joins only when it is parented under a live
/// object or attached with <see cref="World.Attach"/> (scene files are built that way, so that every
/// object exists before any component hears of it).
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private SceneObject? _parent;
    private bool _activeSelf = true;
    private Vector3 _localPosition;
    private Vector3 _localRotation;
    private Vector3 _localScale = Vector3.One;

    public SceneObject(string name, SceneObject? parent = null) : this(name)
    {
        if (parent != null) SetParent(parent, false);
        else EngineRuntime.Current.Scenes.ActiveScene.AddRoot(this);
    }

    private SceneObject(string name) => Name = name;

    public static SceneObject CreateDetached(string name) => new(name);

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Scene? Scene { get; internal set; }
    public SceneObject? Parent => _parent;
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }
    internal bool IsLive => Scene != null && !IsDestroyed;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }

    public override string ToString() => Name;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public int SiblingIndex
    {
        get => _parent?._children.IndexOf(this) ?? Scene?.Roots.IndexOf(this) ?? 0;
        set
        {
            var siblings = _parent?._children ?? Scene?.Roots;
            if (siblings == null) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public SceneObject Root => _parent?.Root ?? this;

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (or to the top of its scene when null),
    /// keeping where it shows in the world unless <paramref name="keepWorldPosition"/> is false.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        if (parent == _parent) return;
        if (parent != null && (parent == this || parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"'{Name}' cannot be parented under itself or its own child '{parent.Name}'.");
        var world = Position;
        var worldRotation = Rotation;
        var targetScene = parent?.Scene ?? Scene ?? EngineRuntime.CurrentOrNull?.Scenes.ActiveScene;
        if (_parent != null) _parent._children.Remove(this);
        else Scene?.Roots.Remove(this);
        _parent = parent;
        if (parent != null) parent._children.Add(this);
        else targetScene?.Roots.Add(this);
        if (keepWorldPosition)
        {
            Position = world;
            Rotation = worldRotation;
        }
        var newScene = parent == null ? targetScene : parent.Scene;
        if (newScene != Scene) MoveToScene(newScene);
        else RefreshActiveInHierarchy();
    }

    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (var p = _parent; p != null; p = p._parent)
            if (p == ancestor) return true;
        return false;
    }

    public SceneObject? GetChild(int index) => index >= 0 && index < _children.Count ? _children[index] : null;

    public SceneObject? FindChild(string name) => _children.FirstOrDefault(c => c.Name == name);

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public SceneObject? FindPath(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>This object and every object below it, depth first, as they are now.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var all = new List<SceneObject>();
        CollectSelfAndDescendants(all, activeOnly: false);
        return all;
    }

    /// <summary>
    /// Adds this object and its descendants, depth first, each before its children, to
    /// <paramref name="into"/>: the one walk down the hierarchy that look-ups, frame notices, drawing
    /// and the pointer all use. With <paramref name="activeOnly"/> an inactive object is left out with
    /// everything below it (its children cannot be active in the hierarchy either).
    /// </summary>
    internal void CollectSelfAndDescendants(List<SceneObject> into, bool activeOnly)
    {
        if (activeOnly && !ActiveInHierarchy) return;
        into.Add(this);
        for (var i = 0; i < _children.Count; i++) _children[i].CollectSelfAndDescendants(into, activeOnly);
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Vector3 Position
    {
        get => _parent == null
            ? _localPosition
            : Transform2D.ToWorld(_parent.Position, _parent.Rotation.Z, _parent.WorldScale, _localPosition);
        set => _localPosition = _parent == null
            ? value
            : Transform2D.ToLocal(_parent.Position, _parent.Rotation.Z, _parent.WorldScale, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>The product of the local scales from the root down to this object.</summary>
    public Vector3 WorldScale => _parent == null ? _localScale : _parent.WorldScale * _localScale;

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public Vector3 LocalRotation
    {
        get => _localRotation;
        set => _localRotation = value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 Rotation
    {
        get => _parent == null ? _localRotation : _parent.Rotation + _localRotation;
        set => _localRotation = _parent == null ? value : value - _parent.Rotation;
    }

    /// <summary>Marks the root of this object to live on when other scenes are loaded.</summary>
    public void KeepAcrossLoads()
    {
        var root = Root;
        var runtime = EngineRuntime.Current;
        if (root.Scene == runtime.Scenes.PersistentScene) return;
        root.Scene?.Roots.Remove(root);
        runtime.Scenes.PersistentScene.Roots.Add(root);
        root.SetSceneRecursive(runtime.Scenes.PersistentScene);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"'{type.Name}' is not a component type that can be added.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        component.Owner = this;
        _components.Add(component);
        if (IsLive && ActiveInHierarchy) component.Lifecycle.ObjectActivated();
        return component;
    }

    /// <summary>Adds a component without telling it anything; used while a tree is being built.</summary>
    internal void AttachComponentSilently(Component component)
    {
        component.Owner = this;
        _components.Add(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type) =>
        _components.FirstOrDefault(c => type.IsInstanceOfType(c) && !c.IsDestroyed);

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class =>
        _components.Where(c => !c.IsDestroyed).OfType<T>().ToArray();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var objects = new List<SceneObject>();
        CollectSelfAndDescendants(objects, activeOnly: !includeInactive);
        return objects.SelectMany(o => o.GetComponents<T>()).ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o._parent)
            if (o.GetComponent<T>() is { } found) return found;
        return null;
    }

    internal void MoveToScene(Scene? scene)
    {
        var wasLive = IsLive;
        SetSceneRecursive(scene);
        if (!wasLive && IsLive) World.Activate(this);
        else RefreshActiveInHierarchy();
    }

    /// <summary>Sets the scene of this subtree without telling any component; see <see cref="MoveToScene"/> for the move that does.</summary>
    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in _children) child.SetSceneRecursive(scene);
    }

    /// <summary>In a scene, not destroyed, active itself and under a parent that is active in the hierarchy.</summary>
    private bool ShouldBeActiveInHierarchy => IsLive && _activeSelf && (_parent == null || _parent.ActiveInHierarchy);

    /// <summary>
    /// Recomputes active-in-hierarchy for this subtree. Components hear "enabled" or "disabled"
    /// only where the value really changed; a subtree that is not yet in a scene hears nothing.
    /// </summary>
    internal void RefreshActiveInHierarchy()
    {
        var now = ShouldBeActiveInHierarchy;
        if (now != ActiveInHierarchy)
        {
            ActiveInHierarchy = now;
            var components = ListSnapshots<Component>.Of(_components);
            foreach (var component in components)
            {
                if (now) component.Lifecycle.ObjectActivated();
                else component.Lifecycle.ObjectDeactivated();
            }
            ListSnapshots<Component>.Return(components);
        }
        var children = ListSnapshots<SceneObject>.Of(_children);
        foreach (var child in children) child.RefreshActiveInHierarchy();
        ListSnapshots<SceneObject>.Return(children);
    }

    /// <summary>First pass of an activation: sets the flags of the subtree and lists what became active, telling nobody yet.</summary>
    internal void CollectActivation(List<SceneObject> newlyActive)
    {
        var now = ShouldBeActiveInHierarchy;
        if (now && !ActiveInHierarchy) newlyActive.Add(this);
        ActiveInHierarchy = now;
        foreach (var child in _children) child.CollectActivation(newlyActive);
    }

    internal void RemoveFromHierarchy()
    {
        if (_parent != null) _parent._children.Remove(this);
        else Scene?.Roots.Remove(this);
        _parent = null;
    }
}
