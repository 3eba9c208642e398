namespace Millhaven.Game;

/// <summary>The analytics and social services of a run, which keep nothing until told where to write.</summary>
public sealed class OutsideServices
{
    private const long MaxFileBytes = 1024 * 1024;

    public static OutsideServices Current => GameEngine.Current.Shared<OutsideServices>();

    /// <summary>The product-analytics service's key; the other keys are settings of their providers.</summary>
    public string ProductApiKey { get; set; } = "";

    public IProductAnalytics Product { get; set; } = new ProductJournal(null);

    public IAttribution Attribution { get; set; } = new AttributionJournal(null);

    public IAppMetrics Metrics { get; set; } = new MetricsJournal(null);

    public ISocialNetwork Social { get; set; } = new SocialJournal(null);

    /// <summary>Makes each service append what it receives to a file of its own in the game's data folder.</summary>
    public void WriteTo(string dataFolder, Log log)
    {
        Product = new ProductJournal(LinesOf("product"));
        Attribution = new AttributionJournal(LinesOf("attribution"));
        Metrics = new MetricsJournal(LinesOf("metrics"));
        Social = new SocialJournal(LinesOf("social"));

        Action<string> LinesOf(string service) =>
            new BoundedFile(Path.Combine(dataFolder, "analytics", $"{service}.jsonl"), MaxFileBytes, log.Warning)
                .AppendLine;
    }
}
