using System.Text.Json.Serialization;

namespace OV.Launcher.PTT;

/// <summary>The region check's reply. It carries a message only where consent must be asked.</summary>
internal sealed record TrackingResponse(
    [property: JsonPropertyName("country_code")] string? CountryCode,
    [property: JsonPropertyName("state_name")] string? StateName,
    [property: JsonPropertyName("city_name")] string? CityName,
    [property: JsonPropertyName("postal_code")] string? PostalCode)
{
    [JsonPropertyName("message")]
    public string Message { get; set; } = "";

    public bool HasMessage() => !string.IsNullOrWhiteSpace(Message);
}
