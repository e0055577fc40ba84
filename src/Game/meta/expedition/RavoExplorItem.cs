/*
 * Fills one expedition row from a model and turns its taps into calls on the expedition manager.
 * Init picks one of two modes: an offer, whose button goes to OnStart, or the running expedition,
 * which follows the manager's countdown through OnTick and OnFinish and whose button goes to
 * OnCollect. In the running mode the action button and the video button take turns, switched by
 * ShowVideoButton. Init must come first, because the other methods read the model it stores, and
 * OnDestroy undoes the countdown subscription it made.
 */
using System.Text;

namespace RavoView;

/// <summary>
/// An expedition row: an offer with its start button, or the running expedition with its countdown, its shortening
/// video and, once it has ended, its collect button.
/// </summary>
public sealed class RavoExplorItem : Behaviour
{
    /// <summary>Run after the offer started.</summary>
    public Action? StartExplorAction;
    /// <summary>Run after the rewards were granted, before the first reward popup.</summary>
    public Action? FinishExplorAction;

    /// <summary>Template of a reward icon.</summary>
    public Template? m_RewardItemObj;
    /// <summary>Parent of the reward icons.</summary>
    public Transform? m_RewardItemContent;
    /// <summary>Duration or countdown.</summary>
    public Text? m_RemainTime;
    /// <summary>Title of an offer.</summary>
    public Text? m_NormalText;
    /// <summary>Title of the running expedition.</summary>
    public Text? m_ExploringText;
    /// <summary>Caption of the action button.</summary>
    public Text? m_BtnText;
    /// <summary>Start or collect.</summary>
    public Button? m_ResponseBtn;
    /// <summary>The shortening video.</summary>
    public Button? m_BtnAdsMinusTime;
    /// <summary>Row background.</summary>
    public Image? m_ItemBg;
    /// <summary>Background of the time bar.</summary>
    public Image? m_TimeBg;
    /// <summary>Fill of the time bar.</summary>
    public Image? m_TimeProcessImg;

    /// <summary>The offer or expedition shown.</summary>
    public RavoExplorItemModel? mCurrentItemModel;
    /// <summary>True for the running expedition.</summary>
    public bool mIsExploringItem;
    /// <summary>Takes the row's handlers off the countdown.</summary>
    public Action? mCancelAction;

    /// <summary>
    /// Set once a start or collect has gone through and not reset here, so further taps on the same
    /// row only play the button sound.
    /// </summary>
    private bool _acted;

    private static RavoExplorManager Manager => RavoExplorManager.Instance;

    private static string Text(string key) => RavoGameDataController.Instance.GetLocalizationText(key);

    /// <summary>Builds the row for an offer or for the running expedition.</summary>
    public void Init(RavoExplorItemModel item, bool isExploringItem)
    {
        // Stored first because SetTitle below reads the rarity from it. Each call adds reward
        // icons and, for a running expedition, countdown handlers, so call this once per row.
        mCurrentItemModel = item;
        mIsExploringItem = isExploringItem;
        // The last argument is an opacity that counts only when the rarity has no art of its own
        // and the shared picture is tinted instead.
        RavoExplorLooks.Paint(m_ItemBg, "rv_item_bg_", item.ExplorLevel, 1f);
        RavoExplorLooks.Paint(m_TimeBg, "rv_countDown_bg_", item.ExplorLevel, 0.6f);
        if (m_RewardItemObj != null && m_RewardItemContent != null)
            foreach (var reward in item.Rewards ?? new List<RavoExplorRewardModel>())
                m_RewardItemObj.Instantiate(m_RewardItemContent)?.GetComponent<RavoExplorRewardItem>()?.Init(reward);
        // The text key uses the rarity's number, so the level with value 2 reads
        // "Expedition_Type_2", whereas the art names above use the rarity's name.
        var title = Text("Expedition_Type_" + ((int)item.ExplorLevel).ToString(CultureInfo.InvariantCulture)) + " " + Text("Base_Expedition");
        m_ResponseBtn?.OnClick.RemoveAllListeners();
        if (!isExploringItem)
        {
            if (m_BtnText != null) m_BtnText.Value = Text("Base_Start");
            SetTitle(m_NormalText, title);
            m_ExploringText?.GameObject.SetActive(false);
            m_ResponseBtn?.OnClick.AddListener(OnStart);
            if (m_RemainTime != null) m_RemainTime.Value = NumberUnit.TimeFormat(item.ExplorTime);
            if (m_TimeProcessImg != null) m_TimeProcessImg.FillAmount = 0;
            m_BtnAdsMinusTime?.GameObject.SetActive(false);
            RavoGuideTriggers.ReportArea(GuideMoment.ExplorOfferShown, -1, null, m_ResponseBtn?.GameObject.RectTransform);
        }
        else
        {
            if (m_BtnText != null) m_BtnText.Value = Text("Base_Collect");
            SetTitle(m_ExploringText, RavoUserInfoManager.GetUserName() + "\n" + title);
            m_NormalText?.GameObject.SetActive(false);
            m_ResponseBtn?.OnClick.AddListener(OnCollect);
            // Collecting stays locked until OnFinish unlocks it, so this has to run before the
            // remaining time is checked below.
            if (m_ResponseBtn != null) m_ResponseBtn.Interactable = false;
            ShowVideoButton(false);
            var remaining = Manager.ExplorRemainTime;
            // An expedition that is already over goes straight to its finished look and never
            // subscribes, which leaves mCancelAction null.
            if (remaining < 1)
            {
                OnFinish();
            }
            else
            {
                // Fills the label and bar at once instead of leaving them blank until the first
                // tick. At the very start t is one more than the full length, and the clamp in
                // OnTick keeps the bar at 0.
                OnTick(remaining + 1);
                var cd = Manager.ExplorCountDown!;
                cd.OnCountDown += OnTick;
                cd.OnCountDownFinish += OnFinish;
                // Holds on to this very countdown, so the handlers come off the object they were
                // added to even if the manager has another one by then.
                mCancelAction = () =>
                {
                    cd.OnCountDown -= OnTick;
                    cd.OnCountDownFinish -= OnFinish;
                };
                // Until the first-choice guide is complete the video stays hidden, and the locked
                // collect button remains visible in its place.
                ShowVideoButton(RavoUserDataController.Instance.GetUserCommonData().GuideOnceDataModel
                    .GetGuidState(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_CHOOCE_EXPLOR) == GuideState.Complete);
            }
        }
    }

    private void SetTitle(Text? title, string value)
    {
        if (title == null) return;
        title.GameObject.SetActive(true);
        title.Value = value;
        title.OutlineWidth = 3f;
        title.OutlineColor = RavoExplorLooks.TitleShade(mCurrentItemModel!.ExplorLevel);
    }

    /// <summary>One second of the countdown.</summary>
    public void OnTick(long t)
    {
        // The value is capped before the cast because a larger long would wrap to a wrong,
        // possibly negative, time.
        if (m_RemainTime != null) m_RemainTime.Value = t <= 0 ? "0s" : NumberUnit.TimeFormat((int)Math.Min(t, int.MaxValue));
        var length = mCurrentItemModel?.ExplorTime ?? 0;
        // The bar shows elapsed time: with a length of 3600 and 900 left it is 1 - 900/3600 =
        // 0.75. A length of zero gives a full bar and avoids the division.
        if (m_TimeProcessImg != null) m_TimeProcessImg.FillAmount = length > 0 ? Math.Clamp(1f - t / (float)length, 0f, 1f) : 1f;
    }

    /// <summary>The expedition has ended: it can be collected.</summary>
    public void OnFinish()
    {
        if (m_ResponseBtn != null) m_ResponseBtn.Interactable = true;
        if (m_RemainTime != null) m_RemainTime.Value = Text("Base_Finish");
        if (m_TimeProcessImg != null) m_TimeProcessImg.FillAmount = 1f;
        // Brings back the action button, which the video button may have been replacing, now that
        // it can be pressed.
        ShowVideoButton(false);
    }

    /// <summary>Shows the shortening video in place of the action button, or the other way round.</summary>
    public void ShowVideoButton(bool show)
    {
        if (m_BtnAdsMinusTime == null) return;
        // Cleared on each call so that repeated shows leave a single WatchVideo listener;
        // otherwise one tap would request several videos.
        m_BtnAdsMinusTime.OnClick.RemoveAllListeners();
        m_BtnAdsMinusTime.GameObject.SetActive(show);
        m_ResponseBtn?.GameObject.SetActive(!show);
        if (!show) return;
        EventLogger.LogEvent("ad_expedition", "action", "show");
        RavoZuBehaviorTrackHelper.TrackZuAction("play_ad_expedition", "show");
        m_BtnAdsMinusTime.OnClick.AddListener(WatchVideo);
    }

    private void WatchVideo()
    {
        var item = mCurrentItemModel;
        if (item == null) return;
        RavoAdsShowController.Instance.ShowVideo(RavoExplorManager.ExplorAdPlace, (reward, _) =>
        {
            // The result arrives later, when the row may already have been destroyed.
            if (!IsAlive) return;
            // Offers the video again whether or not it was watched to a reward, which also logs
            // another "show" event.
            ShowVideoButton(true);
            if (!reward) return;
            EventLogger.LogEvent("ad_expedition", "action", "watch");
            RavoZuBehaviorTrackHelper.TrackZuAction("play_ad_expedition", "watch");
            if (!Manager.CutExplorTime(item)) return;
            KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUS_COMING, false, 1f, 0f);
            // If the cut used up the remaining time there is nothing left to shorten, so the
            // action button takes over.
            if (Manager.ExplorRemainTime <= 0) ShowVideoButton(false);
        }, Transform);
    }

    private void OnStart()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        if (_acted || mCurrentItemModel == null) return;
        if (!Manager.StartExplor(mCurrentItemModel)) return;
        // Set only after the manager accepted the start, so a refused offer can be tapped again.
        _acted = true;
        ZuEvent("start");
        StartExplorAction?.Invoke();
    }

    private void OnCollect()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        if (_acted || mCurrentItemModel == null || !Manager.IsExplorFinished) return;
        // Set before the grant, so a second tap cannot collect the same expedition twice.
        _acted = true;
        ZuEvent("end");
        Manager.CollectExplor(FinishExplorAction);
        if (RavoGameView.HasInstance) RavoGameView.Instance.CheckShowExplorIcon();
    }

    /// <summary>The behaviour event of the row's expedition.</summary>
    public void ZuEvent(string status)
    {
        var item = mCurrentItemModel!;
        // The two lists run in parallel, one entry per reward in the same order. 50 diamonds
        // followed by a boost of factor 2 give "diamonds; boost; " and "50; 2_" plus the formatted
        // time and "; ". A reward of another type is left out of both, which keeps the positions
        // matched.
        var kinds = new StringBuilder();
        var values = new StringBuilder();
        foreach (var r in item.Rewards ?? new List<RavoExplorRewardModel>())
        {
            switch (r.RewardType)
            {
                case TypeOfExplorReward.Diamonds:
                    kinds.Append("diamonds; ");
                    values.Append(r.DiamondsCount.ToString(CultureInfo.InvariantCulture)).Append("; ");
                    break;
                case TypeOfExplorReward.Boost:
                    kinds.Append("boost; ");
                    values.Append(r.BoostFactor.ToString(CultureInfo.InvariantCulture)).Append('_').Append(NumberUnit.TimeFormat(r.RewardTime)).Append("; ");
                    break;
                case TypeOfExplorReward.InstantCash:
                    kinds.Append("cash; ");
                    values.Append(NumberUnit.TimeFormat(r.RewardTime)).Append("; ");
                    break;
            }
        }
        RavoZuBehaviorTrackHelper.TrackExpedition(status, NumberUnit.TimeFormat(item.ExplorTime), item.ExplorLevel.ToString().ToLowerInvariant(),
            kinds.ToString(), values.ToString());
    }

    /// <summary>
    /// Without this the countdown would go on calling a destroyed row. For offers and expeditions
    /// already finished at Init there is nothing to undo.
    /// </summary>
    protected override void OnDestroy() => mCancelAction?.Invoke();
}
