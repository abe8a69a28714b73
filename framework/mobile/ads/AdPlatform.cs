/*
 * Brings up an ad SDK and makes its ad units through the abstract methods a concrete platform
 * fills in. Initialize is a coroutine that first copies the stored settings into the marked
 * fields, so the start-up code after it can read them. It then calls _Initialize directly or hands
 * over the routine from _InitializeRoutine, as _AsynchronousInitialization decides.
 */
using System.Collections;
using System.Reflection;
using Stage;

namespace Orvane.Kelvara.Ads;

/// <summary>
/// An ad platform: starts its SDK, takes the ads consent and makes the three ad units. Its fields marked with
/// <see cref="AdSettingsAttribute"/> are written from the ads settings when it initialises.
/// </summary>
public abstract class AdPlatform
{
    public const string MissingPreinitialization =
        "[AdPlatform] Your platform requires a preinitialization but the Preinitialize method hasn't been defined. This will lead to a hanging application.";

    public abstract void SetConsent(bool consent);

    public abstract void _Initialize();

    public abstract IEnumerator? _InitializeRoutine();

    public abstract bool _HasPreinitialization { get; }

    public abstract bool _AsynchronousInitialization { get; }

    public abstract void PostInitialization();

    public abstract BaseBannerAd CreateBanner(AdManager m);

    public abstract BaseInterstitialAd CreateInterstitial(AdManager m);

    public abstract BaseRewardedAd CreateRewardedVideo(AdManager m);

    public virtual IEnumerator Preinitialize()
    {
        // A platform that answers true here is expected to override this method; the base version
        // only warns and yields once.
        if (_HasPreinitialization)
        {
            Debug.LogWarning(MissingPreinitialization);
            yield return null;
        }
    }

    public bool HasPreinitialization => _HasPreinitialization;

    public IEnumerator Initialize()
    {
        var settings = AdSettings.Required();
        // Reflection on the concrete type does not return private fields declared in its base
        // classes, so a marked field there must be protected or public to be filled.
        foreach (var field in GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.GetCustomAttribute<AdSettingsAttribute>() is null)
            {
                continue;
            }
            var name = field.Name;
            var type = field.FieldType;
            if (type == typeof(int))
            {
                // A missing key writes the default too, so an initial value given in the field's
                // declaration does not survive.
                field.SetValue(this, settings.GetSettingsAsInt(name, 0));
            }
            else if (type == typeof(string))
            {
                field.SetValue(this, settings.GetSettingsAsString(name, null));
            }
            else if (type == typeof(bool))
            {
                field.SetValue(this, settings.GetSettingsAsBool(name, false));
            }
            else if (type.IsEnum)
            {
                // Enums are stored as numbers: the text "2" becomes 2, then the member with that
                // value.
                field.SetValue(this, Enum.ToObject(type, settings.GetSettingsAsInt(name, 0)));
            }
            else if (type == typeof(Color))
            {
                field.SetValue(this, settings.GetSettingsAsColor(name, Color.Clear));
            }
        }
        if (!_AsynchronousInitialization)
        {
            _Initialize();
            yield break;
        }
        // A null routine means there is nothing to wait for, and initialisation ends here.
        if (_InitializeRoutine() is { } routine)
        {
            yield return routine;
        }
    }
}
