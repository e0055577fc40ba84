namespace RavoController;

/// <summary>The boost props as the player state uses them: the combined multiplier and ageing by time away.</summary>
public sealed class RavoPropsSystemController : Singleton<RavoPropsSystemController>
{
    /// <summary>Prepares the props after the data load (nothing to prepare in this form).</summary>
    public void Init()
    {
    }

    /// <summary>The picture of a prop kind in the game's props bar.</summary>
    public Engine.Rendering.Sprite? GetGamePropIcon(TypeOfProp type) =>
        SpriteLoadHelper.LoadSprite("StoreView", "rv_game_prop_" + ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The sum of the multipliers of all running prop kinds, at least 1.</summary>
    public float GetBoostNum()
    {
        var props = RavoUserDataController.Instance.GetUserCommonData().UserPropModel.UsingProps;
        return props == null ? 1f : GetBoostNum(props.Keys.ToList());
    }

    /// <summary>The sum of the multipliers of the given kinds, at least 1.</summary>
    public float GetBoostNum(List<TypeOfProp> kinds)
    {
        var sum = 0f;
        foreach (var k in kinds) sum += (int)k;
        return Math.Max(1f, sum);
    }

    /// <summary>True when the current market's combined idle factor is above 1.</summary>
    public bool HasBoost() => RavoBuffDataController.Instance.GetAllIdleCashFactor() > 1;

    /// <summary>Takes the offline controller's time away off every running prop, not below 0.</summary>
    public void ChangeRemainTimesAfterOffline()
    {
        var props = RavoUserDataController.Instance.GetUserCommonData().UserPropModel.UsingProps;
        if (props == null) return;
        var away = RavoOfflineTimeController.Instance.OfflineTime;
        foreach (var k in props.Keys.ToList()) props[k] = (int)Math.Max(0, props[k] - away);
    }
}
