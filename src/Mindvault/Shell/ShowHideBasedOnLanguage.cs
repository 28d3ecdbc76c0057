using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Shell;

/// <summary>Shows the Russian one of two objects on Russian systems and the other one everywhere else.</summary>
public sealed class ShowHideBasedOnLanguage : Behaviour
{
    public GameObject? defaultObj;
    public GameObject? ruObj;

    protected override void Start()
    {
        bool russian = App.SystemLanguage == LocalizationManager.Russian;
        defaultObj?.SetActive(!russian);
        ruObj?.SetActive(russian);
    }
}
