using System.Text.RegularExpressions;

namespace Rulestone.Game.Ui.Screens;

/// <summary>The hint panel: the level's hint when it is free or unlocked, otherwise the offer of an advert that unlocks it.</summary>
public class Tips : Component
{
    public const string NoTipMessage = "无提示！";

    public Text? TipText;
    public Button? ADBtn;
    public Sprite? ADReadySprite;
    public Sprite? ADNOReadySprite;

    /// <summary>The picture that shows whether an advert is ready; the advert button's own image unless set.</summary>
    public Image? ADIcon;

    /// <summary>The hint is shown without an advert (a level of the player's own).</summary>
    public bool Free;

    /// <summary>The second help, offered once the hint is open: a search for the next input from the board as it stands.</summary>
    public Button? NextStepBtn;

    public void ShowTipsPanle()
    {
        UImanager.Instance?.ShowTips();
        if (string.IsNullOrEmpty(GetTips()))
        {
            ADBtnHide();
            SetTipText(NoTipMessage);
            return;
        }
        if (Free || !GlobalParameter.Instance.AdEnable || LevelDataManager.Instance?.GetTipEnable() == true)
        {
            ShowTip();
            return;
        }
        TipText?.Node.SetActive(false);
        if (AdsControl.Instance?.IsADReady == true) ADBBtnReady();
        else
        {
            ADBtnNoReady();
            AdsControl.Instance?.HandleOnLoadNOReady();
        }
    }

    public void ShowTip()
    {
        SetTipText(Unescape(GetTips() ?? ""));
        ADBtnHide();
    }

    public string? GetTips() => GameGrid.HasInstance ? GameGrid.Instance.leveCreator?.tips : null;

    public void ADBBtnReady() => SetAdButton(true, true, ADReadySprite);

    public void ADBtnNoReady() => SetAdButton(true, false, ADNOReadySprite);

    // The advert button goes exactly when the hint is open, which is when the next step is offered.
    public void ADBtnHide()
    {
        ADBtn?.Node.SetActive(false);
        NextStepBtn?.Node.SetActive(NextStepHint.Solver != null);
    }

    /// <summary>
    /// Resolves the hint's backslash escapes as regular expressions do (\n, \t, \\, \uXXXX and the rest).
    /// A hint with a broken escape is shown as it is written rather than not at all.
    /// </summary>
    public static string Unescape(string text)
    {
        try
        {
            return Regex.Unescape(text);
        }
        catch (ArgumentException)
        {
            return text;
        }
    }

    private void SetTipText(string value)
    {
        if (TipText == null) return;
        TipText.Value = value;
        TipText.Node.SetActive(true);
        Application.RequestRedraw();
    }

    private void SetAdButton(bool active, bool interactable, Sprite? sprite)
    {
        NextStepBtn?.Node.SetActive(false);
        if (ADBtn == null) return;
        ADBtn.Node.SetActive(active);
        ADBtn.Interactable = interactable;
        if ((ADIcon ?? ADBtn.GetComponent<Image>()) is { } image) image.Sprite = sprite;
        Application.RequestRedraw();
    }
}
