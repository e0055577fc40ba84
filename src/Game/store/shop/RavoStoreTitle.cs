namespace RavoView;

/// <summary>The title over a section of the store; its text is set in the template.</summary>
public sealed class RavoStoreTitle : Behaviour
{
    /// <summary>The title.</summary>
    public Text? m_TitleText;
}
