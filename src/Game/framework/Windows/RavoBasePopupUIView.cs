namespace GameUtil;

/// <summary>Base of popup views: remembers its own view path, its back button closes it, and subclasses get a hook just before the close.</summary>
public class RavoBasePopupUIView : Behaviour
{
    /// <summary>The popup's back (close) button, set by its template.</summary>
    public Button? m_BackBtn;

    /// <summary>The view path the popup was opened under.</summary>
    public string? mUIPrefabName;

    /// <summary>Stores the popup's view path and makes the back button close it; call once, at creation.</summary>
    public virtual void SetUIName(string uiName)
    {
        mUIPrefabName = uiName;
        if (m_BackBtn == null)
        {
            Log.Error("RavoBasePopupUIView: " + uiName + " has no back button");
            return;
        }
        m_BackBtn.OnClick.AddListener(CloseView);
    }

    /// <summary>Runs just before the popup closes; empty here.</summary>
    public virtual void CloseAction()
    {
    }

    /// <summary>Closes the popup: button sound, the subclass's hook, then the window manager's closing sequence.</summary>
    public void CloseView()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        CloseAction();
        RavoWindowManager.CloseView(mUIPrefabName, null);
    }
}
