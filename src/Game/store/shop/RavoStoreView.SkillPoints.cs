using NuboClient;
using StoreCategoryType = NuboClient.StoreCategoryType;

namespace RavoView;

// The store's skill-point section: one card per configured item, two to a line.
public sealed partial class RavoStoreView
{
    /// <summary>Height of a line of skill-point cards, spacing included.</summary>
    public const float SkillPointLineHeight = 698, SkillPointLineSpacing = 14;

    /// <summary>The skill-point cards.</summary>
    public RectTransform? m_SkillPointContent;
    /// <summary>The section's title.</summary>
    public GameObject? m_SkillPointTitleObj;
    /// <summary>Template of a skill-point card.</summary>
    public Template? m_StoreSkillItemObj;

    /// <summary>The skill-point cards now in the store.</summary>
    public IEnumerable<RavoStoreSkillItem> SkillRows() => Rows<RavoStoreSkillItem>(m_SkillPointContent);

    /// <summary>The height of the section for a number of cards.</summary>
    public static float SkillPointContentHeight(int cards) => (float)Math.Ceiling(cards / 2.0) * SkillPointLineHeight - SkillPointLineSpacing;

    private void BuildSkillPointSection(RavoPurchaseManager store)
    {
        var category = store.ShopConfig?.GetCategory(StoreCategoryType.SkillPoint);
        var items = store.Items(StoreCategoryType.SkillPoint);
        if (category == null) return;
        m_SkillPointTitleObj?.SetActive(items.Count > 0);
        m_SkillPointContent?.GameObject.SetActive(items.Count > 0);
        if (m_SkillPointContent == null || m_StoreSkillItemObj == null) return;
        foreach (var item in items)
        {
            var row = m_StoreSkillItemObj.Instantiate(m_SkillPointContent)?.GetComponent<RavoStoreSkillItem>();
            if (row == null) continue;
            row.MoveToDiamond = MoveToDiamond;
            row.Init(item);
        }
        m_SkillPointContent.SizeDelta = new Vector2(SectionWidth, SkillPointContentHeight(items.Count));
    }

    /// <summary>Scrolls to the skill points.</summary>
    public void MoveToSkillPoint()
    {
        EventLogger.LogEvent("boost_shop", "action", "show");
        MoveScroll(m_SkillPointTitleObj?.RectTransform ?? m_SkillPointContent);
    }
}
