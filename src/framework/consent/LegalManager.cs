/*
 * Stores each consent as the number 1 in the preferences and reads it back on every query, so no
 * field here holds a copy that could go stale.
 */
namespace Quillanor.Framework;

/// <summary>Keeps the player's consent to the terms of service and to the privacy policy.</summary>
public sealed class LegalManager : ServiceBehaviour
{
    public const string TermsOfServiceKey = "legal.tos";
    public const string PrivacyKey = "legal.privacy";

    private const int Accepted = 1;

    public readonly Signal onPrivacyConfirmed = new();

    public string termsOfServiceUrl = "";
    public string privacyUrl = "";

    public bool HasConfirmedBoth => HasConfirmedPrivacy() && HasConfirmedTermsOfService();

    public void ConfirmTermsOfService() => Preferences.SetInt(TermsOfServiceKey, Accepted);

    public void ConfirmPrivacy()
    {
        // Stored before the signal goes out, so a listener that asks HasConfirmedPrivacy gets
        // true; a repeated call raises the signal again.
        Preferences.SetInt(PrivacyKey, Accepted);
        onPrivacyConfirmed.Raise();
    }

    public bool HasConfirmedTermsOfService() => Preferences.GetInt(TermsOfServiceKey) == Accepted;

    public bool HasConfirmedPrivacy() => Preferences.GetInt(PrivacyKey) == Accepted;

    public string GetTermsOfServiceUrl() => termsOfServiceUrl;

    public string GetPrivaryUrl() => privacyUrl;
}
