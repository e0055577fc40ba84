namespace NuboClient;

/// <summary>The feature switches; an absent switch is not the same as one switched off.</summary>
public sealed class NuboSwitcherConfig
{
    public NuboSingleSwitcher? special_home;

    public NuboSingleSwitcher? harmless_style;

    public NuboSingleSwitcher? redeem;

    public NuboSingleSwitcher? rank;

    public NuboSingleSwitcher? restore;

    public NuboSingleSwitcher? feedback;

    public NuboSingleSwitcher? reward_reminder;

    public NuboSingleSwitcher? bgm;

    public NuboSingleSwitcher? show_restore;

    public NuboSingleSwitcher? bomb_click;

    public NuboSingleSwitcher? bomb_click_android_fakeios;

    public NuboSingleSwitcher? subscribe_money_user_description_switcher;
}
