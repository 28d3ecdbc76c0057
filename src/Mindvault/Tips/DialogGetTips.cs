using Mindvault.Platform;

namespace Mindvault.Tips;

/// <summary>The tips dialog: it offers "take the tip" and "cancel", nothing else.</summary>
public sealed class DialogGetTips : Behaviour
{
    public GameObject? textInternet;
    public GameObject? btnOk;
    public GameObject? btnOkAD;

    protected override void Start()
    {
        textInternet?.SetActive(false);
        btnOkAD?.SetActive(false);
        btnOk?.SetActive(true);
    }
}
