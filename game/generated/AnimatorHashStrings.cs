/*
 * Turns animator parameter names into ids once, when the class is initialised, so that callers
 * such as NPCActionSystem can pass an id and not a string. Each name comes from the field itself
 * through nameof, so the field must be spelt just as the parameter is in the animator.
 */
namespace Zorvik.Generated;

/// <summary>The ids of the animator parameters. A suffix tells the kind: float, trigger, bool or integer.</summary>
public static class AnimatorHashStrings
{
    /// <summary>
    /// Renaming a field changes the name that is looked up: BuildingStage_f asks for the parameter
    /// "BuildingStage_f", suffix included.
    /// </summary>
    public static readonly int BuildingStage_f = Animator.ParameterId(nameof(BuildingStage_f));
    public static readonly int Throw_Money_t = Animator.ParameterId(nameof(Throw_Money_t));
    public static readonly int FastBuild_t = Animator.ParameterId(nameof(FastBuild_t));
    public static readonly int BuildingLevel_int = Animator.ParameterId(nameof(BuildingLevel_int));
    public static readonly int Throw_Resource_t = Animator.ParameterId(nameof(Throw_Resource_t));
    public static readonly int Destroy_t = Animator.ParameterId(nameof(Destroy_t));
    public static readonly int Hit_t = Animator.ParameterId(nameof(Hit_t));
    public static readonly int Rise_t = Animator.ParameterId(nameof(Rise_t));
    public static readonly int Wind_t = Animator.ParameterId(nameof(Wind_t));
    public static readonly int AirshipSignLevel_int = Animator.ParameterId(nameof(AirshipSignLevel_int));
    public static readonly int AirshipSignEnabled_b = Animator.ParameterId(nameof(AirshipSignEnabled_b));
    /// <summary>
    /// The names from here to IsCrafting have no suffix, so their kind must be taken from the
    /// animator.
    /// </summary>
    public static readonly int MoveSpeed = Animator.ParameterId(nameof(MoveSpeed));
    public static readonly int SideOffset = Animator.ParameterId(nameof(SideOffset));
    public static readonly int IsFlying = Animator.ParameterId(nameof(IsFlying));
    public static readonly int IsWin = Animator.ParameterId(nameof(IsWin));
    public static readonly int IsDie = Animator.ParameterId(nameof(IsDie));
    public static readonly int IsCrafting = Animator.ParameterId(nameof(IsCrafting));
    public static readonly int Stand_b = Animator.ParameterId(nameof(Stand_b));
    public static readonly int Work_b = Animator.ParameterId(nameof(Work_b));
    public static readonly int WorkEnd_b = Animator.ParameterId(nameof(WorkEnd_b));
    public static readonly int Lie_b = Animator.ParameterId(nameof(Lie_b));
    public static readonly int LieEnd_b = Animator.ParameterId(nameof(LieEnd_b));
    /// <summary>
    /// NPCActionSystem holds this on while a villager walks. The action and ending parameters reach
    /// it as strings in the action data, not from this class.
    /// </summary>
    public static readonly int Walking_b = Animator.ParameterId(nameof(Walking_b));
}
