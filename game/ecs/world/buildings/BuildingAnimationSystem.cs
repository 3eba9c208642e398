/*
 * Turns what has been paid for a building into a stage of its animation and sends that stage to
 * the building's animators. Tick works the stage out anew while the site is settled, and stops
 * once the stored step reaches stepsCount; from then on it only looks whether the animators can be
 * switched off. The stage comes either from an even split of the whole cost or, where
 * customStepsCount is filled, from a number of steps set for each level.
 */
namespace Millhaven.Game;

/// <summary>Lets a building rise piece by piece as it is paid for.</summary>
public sealed class BuildingAnimationSystem : ZkECSSystem
{
    private Filter _sites = null!;
    private ComponentPool<BuildingAnimation> _animations = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;
    private ComponentPool<IsBuildingEvent> _standing = null!;
    private EntityAnimators _animators = null!;
    private UpgradeRule _upgrades = null!;

    /// <summary>How many steps of its animation a building has been paid for.</summary>
    public static float GetBuildingStage(in UpgradableBuilding building, in BuildingAnimation animation)
    {
        // Counts the units of all resources together, whatever their kind; the costs are summed in
        // the same way.
        var delivered = 0;
        foreach (var count in building.currentResourceCounts.Values)
            delivered += count;

        // The last step is given outright: a division can fall a hair short of it.
        var total = CostUpTo(building, building.TopLevel);
        var paid = CostUpTo(building, building.currentLevel) + delivered;
        if (paid >= total)
            return animation.stepsCount;

        // In the even split each step costs the same: with a total of 30 and 6 steps, 15 paid
        // gives 15 / 5 = stage 3. The cast keeps fractions, so stages between whole steps occur.
        return animation.customStepsCount is { Length: > 0 } stepsByLevel
            ? CustomStage(building, stepsByLevel, delivered)
            : paid / ((float)total / animation.stepsCount);
    }

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _sites = world.With<BuildingAnimation>().With<UpgradableBuilding>();
        _animations = world.Pool<BuildingAnimation>();
        _buildings = world.Pool<UpgradableBuilding>();
        _standing = world.Pool<IsBuildingEvent>();
        _animators = new EntityAnimators(world);
        _upgrades = new UpgradeRule(world);
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var site in _sites)
        {
            ref var animation = ref _animations.Get(site);
            if (animation.currentStep >= animation.stepsCount)
            {
                // Comes at the earliest one tick after the last stage was sent, so the animators
                // have received it before they stop.
                if (animation.deactivateAnimator && _standing.Has(site) && _animators.AreRunning(site))
                    _animators.SwitchOff(site);
            }
            else if (_upgrades.IsSettled(site) && _buildings.Get(site).TopLevel > 0)
            {
                animation.currentStep = GetBuildingStage(_buildings.Get(site), animation);
                ShowStage(site, animation.currentStep);
            }
        }
    }

    private static int CustomStage(in UpgradableBuilding building, int[] stepsByLevel, int delivered)
    {
        // The caller has already dealt with a fully paid building, so a next level exists here;
        // stepsByLevel needs an entry for it.
        var next = building.currentLevel + 1;
        var finishedSteps = 0;
        for (var level = 0; level < next; level++)
            finishedSteps += stepsByLevel[level];

        var (steps, cost) = (stepsByLevel[next], CostOf(building, next));
        // A level with no steps of its own advances one step per delivered unit, which also keeps
        // the division below from dividing by zero.
        if (steps == 0)
            return finishedSteps + delivered;
        // With cost 10 and 4 steps, a step takes 10 / 4 = 2 units; 9 delivered would give 4 but is
        // held at 3, and only the tenth unit gives 4.
        if (delivered >= cost)
            return finishedSteps + steps;

        // A price that does not divide evenly must not let the building stand before it is paid.
        return finishedSteps + Math.Min(delivered / Math.Max(cost / steps, 1), steps - 1);
    }

    private static int CostUpTo(in UpgradableBuilding building, int lastLevel)
    {
        var cost = 0;
        for (var level = 0; level <= lastLevel; level++)
            cost += CostOf(building, level);
        return cost;
    }

    private static int CostOf(in UpgradableBuilding building, int level)
    {
        var cost = 0;
        foreach (var price in building.PricesOf(level))
            cost += price.price;
        return cost;
    }

    private void ShowStage(int site, float stage)
    {
        foreach (var animator in _animators.Of(site))
        {
            if (animator.Owner.IsActiveInHierarchy)
                animator.SetFloat(AnimatorHashStrings.BuildingStage_f, stage);
        }
    }
}
