/*
 * Opens the unlock popup in a booted game, taps confirm twice and then back, and counts how often
 * the callback ran.
 */
using GameUtil;
using RavoConstKey;
using RavoView;
using static Game.Tests.Meta.MetaWorld;

namespace Game.Tests.Meta;

/// <summary>The unlock confirmation: its text, and a callback that runs once however often it is tapped.</summary>
public sealed class UnlockConfirmTests
{
    /// <summary>
    /// The case without a callback shows that confirming is harmless when OnUnlock is null.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void ConfirmRunsTheCallbackOnceAndWithoutOneLeavesThePopupOpen(bool withCallback, int runs)
    {
        var dir = NewDir();
        using (var g = Boot(dir))
        {
            var view = RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_UNLOCKCONFIRMVIEW, true)!.GetComponent<RavoUnlockConfirmView>()!;
            view.Init("50");
            var count = 0;
            if (withCallback) view.OnUnlock = () => count++;
            g.Step(4);
            Assert.Equal("<color=#fbe023> 50 </color> Unlock this business?", view.m_CostText!.Value);
            Press(g, view.m_ConfirmBtn);
            Press(g, view.m_ConfirmBtn);
            Assert.Equal(runs, count);
            // Confirming does not close the popup, whether or not a callback ran; the tap on back
            // below does, and gets a second to finish.
            Assert.NotNull(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_UNLOCKCONFIRMVIEW));
            Press(g, view.m_BackBtn);
            g.Run(1);
            Assert.Null(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_UNLOCKCONFIRMVIEW));
        }
        Directory.Delete(dir, true);
    }
}
