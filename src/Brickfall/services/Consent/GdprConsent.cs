namespace Brickfall.Services.Consent;

/// <summary>The user's consent decision, stored as its integer value.</summary>
public enum GdprConsent
{
    /// <summary>The user is in the region and has not answered yet.</summary>
    RequiresUserInput = 0,

    /// <summary>The user is outside the region; services run with consent.</summary>
    NotRequired = 1,

    /// <summary>The user agreed.</summary>
    OptIn = 2,

    /// <summary>The user withdrew consent.</summary>
    OptOut = 3,
}
