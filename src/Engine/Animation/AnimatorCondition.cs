namespace Engine.Animation;

/// <summary>One test on an animator parameter; a transition fires when all of its conditions hold.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionKind Kind, string Parameter, int Value = 0)
{
    /// <summary>Holds while the trigger is set; firing the transition consumes it.</summary>
    public static AnimatorCondition Trigger(string name) => new(AnimatorConditionKind.Trigger, name);
    public static AnimatorCondition If(string boolName) => new(AnimatorConditionKind.BoolTrue, boolName);
    public static AnimatorCondition IfNot(string boolName) => new(AnimatorConditionKind.BoolFalse, boolName);
    public static AnimatorCondition IntEquals(string intName, int value) => new(AnimatorConditionKind.IntEquals, intName, value);
    public static AnimatorCondition IntNotEquals(string intName, int value) => new(AnimatorConditionKind.IntNotEquals, intName, value);
    public static AnimatorCondition IntGreater(string intName, int value) => new(AnimatorConditionKind.IntGreater, intName, value);
    public static AnimatorCondition IntLess(string intName, int value) => new(AnimatorConditionKind.IntLess, intName, value);
}
