using Engine;
using RavoGameData;
using RavoView;

namespace Game.Tests.Upgrades.Managers;

/// <summary>The managers drawn at their stations with the continent's figures, in the whole game.</summary>
public sealed class ManagerFigureTests
{
    [Fact]
    public void AStationManagerWithItsSkillOnPlaysAWorkingLoopItsFigureHas()
    {
        using var game = new GameBoot();
        game.AsTutorialDone();
        game.RunToMarket();
        game.C.ChangeCash(true, 1e9, -1);
        var m = game.C.GetUserData().ManagerDataModel;
        game.C.HireManager(ManagerType.Customer, true);
        game.C.ChangeCustomerManager(true, m.HiredCustomerManagerData[0]);
        game.Run(1);
        var slot = GameObject.FindObjectsOfType<CustomerManagerButton>().Single();
        UpgradeServices.StartSkill(m.AssignCustomerManagerData!);
        // The skill's first flourish plays once; the loop queued after it is what the figure shows while the skill lasts.
        game.Run(3);
        var figure = slot.mSkeletonGraphic!;
        Assert.True(figure.GameObject.ActiveInHierarchy);
        var playing = figure.AnimationState!.CurrentAnimationName(0);
        Assert.NotNull(figure.SkeletonData!.FindAnimation(playing!));
        Assert.DoesNotContain(game.Lines, l => l.Contains("animation not found", StringComparison.Ordinal));
    }
}
