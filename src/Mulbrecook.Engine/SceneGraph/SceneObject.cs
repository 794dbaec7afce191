namespace Mulbrecook.Engine.SceneGraph;

/// <summary>
/// A named object of a scene tree: an active flag, a rectangle transform, ordered children and
/// components. It is live when it and all its parents are active. A relative <see cref="Find"/>
/// walks direct children by name and sees hidden ones; the host's global find sees live objects only.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _active = true;

    /// <summary>Creates a detached object (a template, or one to be added to a tree).</summary>
    public SceneObject(string name)
    {
        Name = name;
        Transform = new RectTransform(this);
    }

    /// <summary>The object's name.</summary>
    public string Name { get; set; }

    /// <summary>The rectangle transform.</summary>
    public RectTransform Transform { get; }

    /// <summary>The parent, or null for a root or a detached object.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The scene the object belongs to, or null while detached.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>The host running the object's scene.</summary>
    public Hosting.GameHost? Host => Scene?.Host;

    /// <summary>The object's own shown flag.</summary>
    public bool ActiveSelf => _active;

    /// <summary>True when this object and all its parents are active and it is in a running scene.</summary>
    public bool IsLive
    {
        get
        {
            if (Destroyed || Scene == null)
            {
                return false;
            }
            for (var o = this; o != null; o = o.Parent)
            {
                if (!o._active)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>
    /// True once destroyed: at the end of the frame in which <see cref="Destroy"/> was called (at once
    /// for an object outside any scene). Until then the object is still live and still found.
    /// </summary>
    public bool Destroyed { get; internal set; }

    /// <summary>Children in order.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>Number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>Components in order of adding.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Marked to survive scene loads (roots only).</summary>
    public bool SurvivesSceneLoads { get; internal set; }

    /// <summary>The child at an index.</summary>
    public SceneObject GetChild(int index)
    {
        if ((uint)index >= (uint)_children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"'{Name}' has {_children.Count} children, no child {index}");
        }
        return _children[index];
    }

    /// <summary>This object's index among its parent's children.</summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Scene?.RootList.IndexOf(this) ?? 0;

    /// <summary>Shows or hides the object; the lifecycle notices follow for every object whose liveness changes.</summary>
    public void SetActive(bool active)
    {
        if (_active == active)
        {
            return;
        }
        var wasLive = IsLive;
        _active = active;
        var isLive = IsLive;
        if (wasLive != isLive)
        {
            Host?.Lifecycle.LivenessChanged(this, isLive);
        }
    }

    /// <summary>Creates a child object at the end of the children.</summary>
    public SceneObject CreateChild(string name)
    {
        var c = new SceneObject(name);
        c.AttachTo(this, _children.Count);
        return c;
    }

    /// <summary>Moves the object under another parent (null: becomes a root of its scene).</summary>
    public void SetParent(SceneObject? parent, int index = -1)
    {
        if (parent == this)
        {
            throw new InvalidOperationException("an object cannot be its own parent");
        }
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot move below its own descendant");
            }
        }
        var wasLive = IsLive;
        var scene = Scene;
        Detach();
        if (parent != null)
        {
            AttachTo(parent, index < 0 ? parent._children.Count : index, notify: false);
        }
        else if (scene != null)
        {
            AttachAsRoot(scene);
        }
        var isLive = IsLive;
        if (wasLive != isLive)
        {
            Host?.Lifecycle.LivenessChanged(this, isLive);
        }
    }

    /// <summary>Moves the object to a place among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children ?? Scene?.RootList;
        if (list == null)
        {
            return;
        }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Finds an object below this one by a relative path of child names ("A/B/C"); hidden children are seen.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        var start = 0;
        while (start <= path.Length)
        {
            var slash = path.IndexOf('/', start);
            var end = slash < 0 ? path.Length : slash;
            var segment = path.AsSpan(start, end - start);
            if (segment.Length > 0)
            {
                SceneObject? next = null;
                foreach (var c in current._children)
                {
                    if (!c.Destroyed && segment.SequenceEqual(c.Name))
                    {
                        next = c;
                        break;
                    }
                }
                if (next == null)
                {
                    return null;
                }
                current = next;
            }
            if (slash < 0)
            {
                break;
            }
            start = slash + 1;
        }
        return current;
    }

    /// <summary>Like <see cref="Find"/>, but a missing object is an error naming the path.</summary>
    public SceneObject Require(string path) =>
        Find(path) ?? throw new InvalidOperationException($"'{PathName}' has no object at '{path}'");

    /// <summary>Finds the first descendant (depth first, hidden ones included) with that name.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name && !c.Destroyed)
            {
                return c;
            }
            var d = c.FindDescendant(name);
            if (d != null)
            {
                return d;
            }
        }
        return null;
    }

    /// <summary>Adds a new component of a kind.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component instance (configured by the caller before or after).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        component.Owner = this;
        _components.Add(component);
        Host?.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>The first component of a kind, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>The first component of a kind, or an error naming the object.</summary>
    public T RequireComponent<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{PathName}' has no {typeof(T).Name}");

    /// <summary>The first component of a kind on this object or below it (hidden objects included when asked).</summary>
    public T? GetComponentInChildren<T>(bool includeHidden = false)
        where T : class
    {
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var c in _children)
        {
            if (!includeHidden && !c._active)
            {
                continue;
            }
            var found = c.GetComponentInChildren<T>(includeHidden);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The slash path from the root ("Canvas/PopUps/PopUpGoal").</summary>
    public string PathName => Parent == null ? Name : Parent.PathName + "/" + Name;

    /// <summary>Destroys the object and its subtree at the end of the frame (at once when detached).</summary>
    public void Destroy()
    {
        if (Host != null)
        {
            Host.Lifecycle.QueueDestroy(this);
        }
        else
        {
            Destroyed = true;
            Detach();
        }
    }

    /// <summary>Makes a deep copy of this object (a template) under a parent; the copy's behaviours start as new ones.</summary>
    public SceneObject Instantiate(SceneObject parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(map);
        TemplateCloner.RemapReferences(copy, map);
        copy._active = _active;
        copy.AttachTo(parent, parent._children.Count);
        return copy;
    }

    internal List<SceneObject> ChildList => _children;

    internal List<Component> ComponentList => _components;

    /// <summary>Puts the object under a parent; a new object (<paramref name="notify"/>) is born when that makes it live, while a move reports its own change of liveness.</summary>
    internal void AttachTo(SceneObject parent, int index, bool notify = true)
    {
        Parent = parent;
        parent._children.Insert(Math.Clamp(index, 0, parent._children.Count), this);
        SetSceneRecursive(parent.Scene);
        if (notify && Scene?.Host != null && IsLive)
        {
            Scene.Host.Lifecycle.LivenessChanged(this, true);
        }
    }

    internal void AttachAsRoot(Scene scene)
    {
        Parent = null;
        scene.RootList.Add(this);
        SetSceneRecursive(scene);
    }

    internal void Detach()
    {
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            Scene?.RootList.Remove(this);
        }
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var c in _children)
        {
            c.SetSceneRecursive(scene);
        }
    }

    private SceneObject CloneTree(Dictionary<object, object> map)
    {
        var copy = new SceneObject(Name) { _active = _active };
        map[this] = copy;
        var t = Transform;
        var ct = copy.Transform;
        ct.AnchorMin = t.AnchorMin;
        ct.AnchorMax = t.AnchorMax;
        ct.Pivot = t.Pivot;
        ct.AnchoredPosition = t.AnchoredPosition;
        ct.SizeDelta = t.SizeDelta;
        ct.LocalScale = t.LocalScale;
        ct.Rotation = t.Rotation;
        ct.Z = t.Z;
        foreach (var comp in _components)
        {
            var cc = comp.CloneFor(copy);
            map[comp] = cc;
            copy._components.Add(cc);
        }
        foreach (var child in _children)
        {
            var cc = child.CloneTree(map);
            cc.Parent = copy;
            copy._children.Add(cc);
        }
        return copy;
    }

    /// <inheritdoc/>
    public override string ToString() => PathName;
}
