using System.Collections.Generic;
using System.Linq;
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Strings;

namespace Marksman.Game.Lobby;

/// <summary>
/// The one message box of the game: a title, a text, OK and optionally Cancel and more-games. The
/// caller hands in a listener object and handler names; the pressed button runs its handler on
/// the listener (every component that has it, no argument) and the box removes itself. Boxes stack:
/// each one opens above the others and the back key goes to the newest one still open.
/// </summary>
public sealed class PopupDialogController : MonoBehaviour
{
    public const string PrefabPath = ResourcePath.UIPrefabsPath + "/PopupDialogController";
    public const string ConfirmButtonName = "ConfirmButton";
    public const string CancelButtonName = "CancelButton";
    public const string MoreGameButtonName = "MoreGameButton";
    public const string DefaultConfirmFunction = "OnConfirm";
    public const string DefaultCancelFunction = "OnCancel";

    /// <summary>Width of the OK and Cancel row, which the more-games row matches.</summary>
    public const int RowWidth = 504;

    private const float ButtonGap = 24f;
    private const float RowGap = 16f;

    private const string ConfirmSound = "sys_button";
    private const string MoreGameTextKey = "UI_Publisher_MoreGames";
    private const string BackSound = "sys_back_button";

    /// <summary>Open boxes, oldest first; a closing box leaves at once, before its object goes at the end of the frame.</summary>
    private static readonly List<PopupDialogController> OpenBoxes = new();

    public GameObject? eventListnerObject;
    public string confirmEventFuncName = DefaultConfirmFunction;
    public string cancelEventFuncName = DefaultCancelFunction;
    public GameObject? dialogButtons;
    public UILabel? titleLabel;
    public UILabel? contextLabel;
    public PopupType popupType;

    /// <summary>The panel the template fades in from alpha 0.</summary>
    public UIPanel? fadePanel;

    /// <summary>The window's plate, which grows by a row when the more-games button shows.</summary>
    public UIWidget? windowBackground;

    private bool closed;

    /// <summary>The newest box that is still open, or null.</summary>
    public static PopupDialogController? Current
    {
        get
        {
            for (var i = OpenBoxes.Count - 1; i >= 0; i--)
            {
                if (OpenBoxes[i] != null && !OpenBoxes[i].closed)
                    return OpenBoxes[i];
            }
            return null;
        }
    }

    /// <summary>
    /// Opens a box under the scene's UI root and returns its object, which stays alive while the
    /// box is open. Null, with an error line, in a scene without a UI root or without the template.
    /// </summary>
    public static GameObject? Create(
        string title,
        string context,
        PopupType popupType,
        GameObject? eventListnerObject = null,
        string confirmFunction = DefaultConfirmFunction,
        string cancelFunction = DefaultCancelFunction,
        string confirmButtonName = "",
        bool exitGame = false)
    {
        var root = FindObjectOfType<UIRoot>();
        if (root == null)
        {
            Log.Error("A message box (\"" + title + "\") cannot open: the scene has no UI root.");
            return null;
        }
        var template = Common.ResourceLoad<GameObject>(PrefabPath);
        if (template is null)
        {
            Log.Error("A message box (\"" + title + "\") cannot open: the template \"" + PrefabPath + "\" is missing.");
            return null;
        }
        var box = Instantiate(template, root.transform);
        box.transform.localScale = Vector3.one;
        box.transform.localPosition = Vector3.zero;
        box.transform.localRotation = Quaternion.identity;
        var controller = box.GetComponent<PopupDialogController>()!;
        controller.Fill(title, context, popupType, eventListnerObject, confirmFunction, cancelFunction, confirmButtonName, exitGame);
        // A newer box draws above the older ones.
        if (controller.fadePanel != null)
            controller.fadePanel.depth += OpenBoxes.Count;
        OpenBoxes.Add(controller);
        return box;
    }

    /// <summary>Bound to the OK button.</summary>
    public void OnConfirm() => Close(confirmEventFuncName);

    /// <summary>Bound to the Cancel button.</summary>
    public void OnCancel() => Close(cancelEventFuncName);

    /// <summary>
    /// Bound to the more-games button. Only the lobby answers it, and the box closes without running
    /// a handler; outside the lobby the box stays open.
    /// </summary>
    public void OnMoreGame()
    {
        if (MainLobbyController._instance == null)
            return;
        MainLobbyController._instance.OnClickMoreGame();
        Close(string.Empty);
    }

    /// <summary>The back key: OK for a notice that has a follow-up, otherwise Cancel.</summary>
    public void AndroidBackKey()
    {
        if (closed)
            return;
        if (popupType == PopupType.MB_OK && eventListnerObject != null && !string.IsNullOrEmpty(confirmEventFuncName))
        {
            SoundManager.Instance.PlaySFX(ConfirmSound);
            OnConfirm();
        }
        else
        {
            SoundManager.Instance.PlaySFX(BackSound);
            OnCancel();
        }
    }

    protected override void OnEnable()
    {
        if (fadePanel != null)
            fadePanel.alpha = 0f;
    }

    protected override void OnDestroy() => OpenBoxes.Remove(this);

    private void Fill(string title, string context, PopupType type, GameObject? listener, string confirmFunction, string cancelFunction, string confirmButtonName, bool exitGame)
    {
        popupType = type;
        var confirm = Button(ConfirmButtonName);
        var cancel = Button(CancelButtonName);
        var moreGame = Button(MoreGameButtonName);
        confirm?.SetActive(true);
        cancel?.SetActive(false);
        moreGame?.SetActive(exitGame);
        SetButtonText(confirm, string.IsNullOrEmpty(confirmButtonName) ? StringDatabase.GetString("UI_DialogBox_Confirm") : confirmButtonName);
        SetButtonText(cancel, StringDatabase.GetString("UI_DialogBox_Cancel"));
        SetButtonText(moreGame, StringDatabase.GetString(MoreGameTextKey));
        if (type == PopupType.MB_OKCancle)
            cancel?.SetActive(true);
        if (titleLabel != null)
            titleLabel.text = title;
        if (contextLabel != null)
            contextLabel.text = context;
        eventListnerObject = listener;
        confirmEventFuncName = confirmFunction;
        cancelEventFuncName = cancelFunction;
        ArrangeButtons();
    }

    /// <summary>
    /// Centres Cancel and OK in a row. The more-games button, when shown, takes a row of its own
    /// under them; the window's plate grows down by that row and the window rises by half of it,
    /// so the box stays centred and every button stays inside it.
    /// </summary>
    private void ArrangeButtons()
    {
        var shown = new[] { CancelButtonName, ConfirmButtonName }
            .Select(Button)
            .Where(b => b != null && b.activeSelf)
            .Select(b => (Object: b!, Width: b!.GetComponent<UIWidget>()?.width ?? 0))
            .ToList();
        var x = -(shown.Sum(b => b.Width) + (ButtonGap * (shown.Count - 1))) / 2f;
        foreach (var (button, width) in shown)
        {
            button.transform.localPosition = new Vector3(x + (width / 2f), 0f, 0f);
            x += width + ButtonGap;
        }

        var moreGame = Button(MoreGameButtonName);
        if (moreGame == null || !moreGame.activeSelf)
            return;
        var rowHeight = shown.Count > 0 ? shown.Max(b => b.Object.GetComponent<UIWidget>()?.height ?? 0) : 0;
        var drop = rowHeight + RowGap;
        moreGame.transform.localPosition = new Vector3(0f, -drop, 0f);
        if (windowBackground != null)
        {
            windowBackground.height += (int)drop;
            windowBackground.transform.localPosition -= new Vector3(0f, drop / 2f, 0f);
        }
        if (dialogButtons != null && dialogButtons.transform.parent is { } window)
            window.localPosition += new Vector3(0f, drop / 2f, 0f);
    }

    /// <summary>Runs the handler before the box goes; a box already closing ignores further presses.</summary>
    private void Close(string handlerName)
    {
        if (closed)
            return;
        closed = true;
        OpenBoxes.Remove(this);
        if (eventListnerObject != null && !string.IsNullOrEmpty(handlerName))
            eventListnerObject.SendMessage(handlerName, SendMessageOptions.DontRequireReceiver);
        Destroy(gameObject);
    }

    private GameObject? Button(string name) => dialogButtons != null ? dialogButtons.transform.Find(name)?.gameObject : null;

    private static void SetButtonText(GameObject? button, string text)
    {
        var label = button != null ? button.GetComponentInChildren<UILabel>(includeInactive: true) : null;
        if (label != null)
            label.text = text;
    }

    internal static void ResetForTests() => OpenBoxes.Clear();
}
