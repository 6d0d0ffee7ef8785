namespace Hedgerow.Core.Configs;

/// <summary>
/// A tuning value that only makes sense above zero (an interval, a speed, a duration):
/// a file that sets it to zero or below is refused for that field, which keeps its default.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PositiveAttribute : Attribute
{
}
