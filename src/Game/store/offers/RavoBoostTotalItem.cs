namespace RavoView;

/// <summary>The total row of a boost overview section: the multiplier of the props, times the ad boost and the subscription when included.</summary>
public sealed class RavoBoostTotalItem : Behaviour
{
    /// <summary>The total.</summary>
    public Text? m_BoostTotalText;
    /// <summary>The ad boost is part of this total.</summary>
    public bool mIsIncludeVideo;
    /// <summary>The subscription is part of this total.</summary>
    public bool mIsIncludeSubscribe;
    /// <summary>Rows that belong to this total.</summary>
    public int mCount;

    private bool _listening;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>Stores what the total includes, writes it and follows props starting and ending.</summary>
    public void Setup(bool includeVideo, bool includeSubscribe)
    {
        mIsIncludeVideo = includeVideo;
        mIsIncludeSubscribe = includeSubscribe;
        RefreshText();
        if (_listening) return;
        _listening = true;
        Users.OnUseOutProp += OnUseOutProp;
        Users.OnAddNewUsingProp += RefreshText;
    }

    /// <summary>The multiplier of what this total includes.</summary>
    public float Total()
    {
        var x = RavoPropsSystemController.Instance.GetBoostNum();
        if (mIsIncludeVideo) x *= RavoBuffDataController.Instance.GetADFactor();
        if (mIsIncludeSubscribe) x *= RavoBuffDataController.Instance.GetSubscribeIdleCashFactor();
        return x;
    }

    /// <summary>Rewrites the total.</summary>
    public void RefreshText()
    {
        if (m_BoostTotalText != null)
            m_BoostTotalText.Value = NumberUnit.MinifyFormat(Total()) + "x " + RavoGameDataController.Instance.GetLocalizationText("Base_Income_FirstUpper");
    }

    /// <summary>A row of this section was set up.</summary>
    public void AddCount() => mCount++;

    /// <summary>A row of this section went; the last one takes the total with it.</summary>
    public void RemoveCount()
    {
        mCount--;
        if (mCount <= 0) GameObject.Destroy(GameObject);
    }

    private void OnUseOutProp(TypeOfProp type) => RefreshText();

    protected override void OnDestroy()
    {
        if (!_listening) return;
        Users.OnUseOutProp -= OnUseOutProp;
        Users.OnAddNewUsingProp -= RefreshText;
    }
}
