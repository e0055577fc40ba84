namespace GameUtil;

/// <summary>How the tutorial's hint bubble on an element shows itself (<see cref="RavoGuideTriggers.ShowHint"/>).</summary>
public enum GuideHintLook
{
    /// <summary>The talk text and the bouncing arrow in turn, until the next touch.</summary>
    ArrowWithTalk,

    /// <summary>The bouncing arrow alone, until the next touch.</summary>
    ArrowOnly,

    /// <summary>The arrow of a reward task, a moment after it is asked for.</summary>
    TaskArrow,

    /// <summary>The talk text alone, for two seconds of game time.</summary>
    TalkOnly,
}
