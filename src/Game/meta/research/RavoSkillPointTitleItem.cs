namespace RavoView;

/// <summary>A category's point counter in the research tree; tapping it leads to the store's skill points.</summary>
public sealed class RavoSkillPointTitleItem : Behaviour
{
    /// <summary>The tree it is in.</summary>
    public RavoSkillTreeView? m_SkillTreeView;
    /// <summary>Opens the store.</summary>
    public Button? m_Btn;
    /// <summary>The points.</summary>
    public Text? m_TxtSkillPoint;
    /// <summary>The category's point icon.</summary>
    public Image? m_ImgIcon;

    private RavoSkillTreeView? _listened;

    /// <summary>The count, where flying points land.</summary>
    public Text? TxtSkillPoint => m_TxtSkillPoint;

    /// <summary>The icon, where flying points land.</summary>
    public Transform? TFIcon => m_ImgIcon?.Transform;

    /// <summary>Its category: its place among its siblings.</summary>
    public int Category => Transform.GetSiblingIndex();

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    protected override void Start()
    {
        Show(Users.GetUserCommonData().SkillPointModel.SkillPointCount.GetValueOrDefault(Category));
        if (m_ImgIcon != null && RavoSkillTreeHelper.GetSkillPointSprite(Category) is { } icon) m_ImgIcon.Sprite = icon;
        m_Btn?.OnClick.AddListener(OpenStore);
        Users.OnSkillPointCountChanged += OnSkillPointCountChanged;
        _listened = m_SkillTreeView;
        if (_listened != null) _listened.OnSkillPointUiChanged += OnSkillPointUiChanged;
    }

    protected override void OnDestroy()
    {
        Users.OnSkillPointCountChanged -= OnSkillPointCountChanged;
        if (_listened != null) _listened.OnSkillPointUiChanged -= OnSkillPointUiChanged;
    }

    private void OnSkillPointCountChanged(int category, int old, int now)
    {
        if (category == Category) Show(now);
    }

    private void OnSkillPointUiChanged(int category, int value)
    {
        if (category == Category) Show(value);
    }

    private void Show(double value)
    {
        if (m_TxtSkillPoint != null) m_TxtSkillPoint.Value = NumberUnit.FloorMinifyFormat(value);
    }

    private static void OpenStore()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        if (RavoWindowManager.GetView(RavoViewPrefabName.RAVO_STOREVIEW)?.GetComponent<RavoStoreView>() is { } open)
        {
            open.MoveToSkillPoint();
            return;
        }
        var store = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_STOREVIEW)?.GetComponent<RavoStoreView>();
        if (store != null) store.AfterFinishedInit = store.MoveToSkillPoint;
    }
}
