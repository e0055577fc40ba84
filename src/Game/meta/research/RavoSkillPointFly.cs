namespace RavoView;

/// <summary>Points flying from a button into a category's counter of the open research tree, the counter counting up as they land.</summary>
public static class RavoSkillPointFly
{
    /// <summary>
    /// Flies <paramref name="icons"/> icons that together add <paramref name="added"/> to the shown <paramref name="from"/>;
    /// the counter ends on the saved count. Nothing flies while the tree is closed.
    /// </summary>
    public static void Fly(Component? fromButton, int category, int from, int added, int icons)
    {
        var tree = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_SKILLTREEVIEW)?.GetComponent<RavoSkillTreeView>();
        if (tree == null || icons <= 0) return;
        var counter = category >= 0 && category < tree.TitleItems.Length ? tree.TitleItems[category] : null;
        tree.ChangeStoreSkillPointUi(category, from);
        var step = (double)added / icons;
        var shown = (double)from;
        var start = fromButton?.GameObject.RectTransform.WorldRect.Center ?? Vector2.Zero;
        CashAnimController.SkillPointFlyAnima(counter?.TxtSkillPoint, counter?.TFIcon?.GameObject, start, RavoSkillTreeHelper.GetSkillPointSprite(category), icons,
            _ =>
            {
                shown += step;
                tree.ChangeStoreSkillPointUi(category, (int)Math.Floor(shown + 1e-9));
            },
            () => tree.ChangeStoreSkillPointUi(category, RavoUserDataController.Instance.GetUserCommonData().SkillPointModel.SkillPointCount.GetValueOrDefault(category)),
            new Vector2(88, 88));
    }
}
