namespace RavoView;

/// <summary>Registers the view templates of the manager screens.</summary>
public static class ManagerTemplates
{
    /// <summary>Registers every manager template.</summary>
    public static void Register()
    {
    }
}
