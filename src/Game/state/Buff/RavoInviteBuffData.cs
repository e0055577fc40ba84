namespace RavoGameData;

/// <summary>The invite buff: 5 % per invited friend (nothing in the game invites).</summary>
public sealed class RavoInviteBuffData : RavoBuffBaseData
{
    /// <summary>Friends invited.</summary>
    [SaveField("InviteNum")] public int InviteNum;

    /// <summary>A passive invite buff with no invites.</summary>
    public RavoInviteBuffData() : base(BuffType.Invite, BuffStatus.Passiv)
    {
    }

    /// <inheritdoc />
    public override float GetFactor() => 1f + 0.05f * InviteNum;
}
