namespace LastLine.Platform.Core;

/// <summary>An object template: a builder that makes a fresh object tree each time it is instantiated.</summary>
public sealed class Template(string path, Func<GameObject> build)
{
    public string Path { get; } = path;

    /// <summary>Builds a new instance under <paramref name="parent"/> (local values kept), its creation hooks running once the whole tree exists.</summary>
    public GameObject Instantiate(GameObject? parent = null)
    {
        var engine = Engine.Current;
        return engine.Construct(() =>
        {
            var root = build();
            if (parent is not null)
            {
                root.SetParent(parent);
            }

            return root;
        });
    }

    /// <summary>Instantiates under <paramref name="parent"/> and gives the whole tree the parent's layer, as a widget added to a panel does.</summary>
    public GameObject InstantiateAdopting(GameObject parent)
    {
        var root = Instantiate(parent);
        SetLayer(root, parent.Layer);
        return root;
    }

    private static void SetLayer(GameObject o, int layer)
    {
        o.Layer = layer;
        // By index: a foreach over the read-only list would box an enumerator at every object.
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            SetLayer(children[i], layer);
        }
    }
}
