namespace Engine;

/// <summary>Work in progress or listeners of one component: a clone does not inherit fields of such a type.</summary>
public interface ITransient;

/// <summary>Marks a component's field that a clone does not inherit.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;
