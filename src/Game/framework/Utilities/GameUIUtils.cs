namespace GameUtil;

/// <summary>Small hierarchy tools: objects by name and template instantiation at a sibling place.</summary>
public static class GameUIUtils
{
    /// <summary>The root and all its descendants by name, depth first; a later object of the same name wins.</summary>
    public static Dictionary<string, GameObject> GetChildrenMap(GameObject root)
    {
        var map = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        Collect(root, map);
        return map;
    }

    /// <summary>Instantiates a template under a parent; an index above 0 sets its sibling place.</summary>
    public static GameObject? Instantiate(Template? template, Transform? parent, int siblingIndex)
    {
        if (template == null) return null;
        var obj = template.Instantiate(parent);
        if (obj != null && siblingIndex > 0) obj.Transform.SetSiblingIndex(siblingIndex);
        return obj;
    }

    private static void Collect(GameObject obj, Dictionary<string, GameObject> map)
    {
        map[obj.Name] = obj;
        foreach (var child in obj.Transform.Children) Collect(child.GameObject, map);
    }
}
