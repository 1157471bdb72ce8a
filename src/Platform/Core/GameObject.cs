namespace LastLine.Platform.Core;

/// <summary>
/// A node of the scene graph: name, tag, layer, active flag, parent and ordered children, a
/// transform and components. Objects are created into the current engine. Destruction is deferred
/// to the end of the frame; after that the object is no longer alive and every query treats it as absent.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public GameObject(string name = "GameObject", GameObject? parent = null)
    {
        Engine = Engine.Current;
        Name = name;
        Transform = new Transform(this);
        Engine.AddObject(this);
        if (parent is not null)
        {
            SetParent(parent);
        }
    }

    public Engine Engine { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
            {
                if (!o.activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>False once the object has been destroyed (at the end of the frame that asked for it).</summary>
    public bool IsAlive => State != ObjectState.Destroyed;

    /// <summary>Destruction has been asked for and happens at the end of this frame.</summary>
    public bool IsDestroyRequested => State != ObjectState.Alive;

    /// <summary>Marked to survive scene loads (only root objects can be).</summary>
    public bool KeepAcrossLoads { get; internal set; }

    internal ObjectState State { get; set; }

    public override string ToString() => $"{Name} ({Tag})";

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component configured by its initialiser; the creation hook runs after that.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (!IsAlive)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object \"{Name}\".");
        }

        if (component.GameObject is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to \"{component.GameObject.Name}\".");
        }

        component.GameObject = this;
        components.Add(component);
        Engine.AddComponent(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var child in children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        foreach (var child in children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            if (o.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The direct child named <paramref name="name"/>, or none.</summary>
    public GameObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && child.IsAlive)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Follows a path of child names separated by '/'.</summary>
    public GameObject? FindPath(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        activeSelf = active;
        if (wasActive != ActiveInHierarchy)
        {
            Engine.OnActiveChanged(this, ActiveInHierarchy);
        }
    }

    /// <summary>Moves this object under <paramref name="parent"/> (or to the root), keeping its local values unless told otherwise.</summary>
    public void SetParent(GameObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"\"{Name}\" cannot become a child of its own descendant \"{parent!.Name}\".");
            }
        }

        var world = Transform.Position;
        var wasActive = ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Transform.MarkStale();
        if (keepWorldPosition)
        {
            Transform.Position = world;
        }

        if (KeepAcrossLoads && parent is not null)
        {
            KeepAcrossLoads = false;
        }

        if (wasActive != ActiveInHierarchy)
        {
            Engine.OnActiveChanged(this, ActiveInHierarchy);
        }
    }

    /// <summary>Delivers the named message to every component of this object that has a handler of that name.</summary>
    /// <returns>How many handlers received it.</returns>
    public int SendMessage(string message, object? argument = null) => MessageDispatcher.Send(this, message, argument);

    /// <summary>Asks for this object, with all its descendants, to be destroyed at the end of the frame.</summary>
    public void Destroy() => Engine.Destroy(this);

    /// <summary>Destroys <paramref name="target"/> if it is there; absent objects are ignored.</summary>
    public static void Destroy(GameObject? target) => target?.Destroy();

    internal void RemoveComponentEntry(Component component) => components.Remove(component);

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
        Transform.MarkStale();
    }
}
