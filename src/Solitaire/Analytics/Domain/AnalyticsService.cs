using Riok.Mapperly.Abstractions;

namespace Solitaire.Analytics.Domain;

/// <summary>Copies the stored counters between the entity and its record.</summary>
[Mapper(RequiredMappingStrategy = RequiredMappingStrategy.None)]
public static partial class AnalyticsService
{
    public static partial void Transfer(AnalyticsDto source, AnalyticsEntity target);

    public static partial AnalyticsDto Transfer(AnalyticsEntity source);
}
