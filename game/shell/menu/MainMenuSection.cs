namespace Tallowfen.Velmora.MainMenu;

/// <summary>The ids of the main menu's sections, which are also the indices of their tabs.</summary>
public static class MenuSections
{
    public const int None = -1;
    public const int Shop = 0;
    public const int Blessings = 1;
    public const int Fight = 2;
    public const int Heroes = 3;
}

/// <summary>A page of the main menu. The node stays active to hear the menu; only its content comes and goes.</summary>
public abstract class MainMenuSection<T> : UiNode, ISingleton
    where T : MainMenuSection<T>
{
    /// <summary>Screen-sized, and shown just before the section opens. The section's layout and backdrop go in it.</summary>
    protected readonly UiNode content = new UiNode().Fill().Hidden();

    private readonly int sectionId;

    protected MainMenuSection(int sectionId)
    {
        this.sectionId = sectionId;
        this.Fill().With(content);
    }

    /// <summary>Its tab was chosen, whether or not the section was already open.</summary>
    public event Action? OnOpenRequested;
    public event Action? OnOpen;

    /// <summary>Another section opened, whether or not this one was open.</summary>
    public event Action? OnClose;

    public bool IsOpen { get; private set; }

    public virtual void OpenSectionRequested() => OnOpenRequested?.Invoke();

    public virtual void OpenSection()
    {
        IsOpen = true;
        OnOpen?.Invoke();
    }

    public virtual void CloseSection()
    {
        IsOpen = false;
        OnClose?.Invoke();
    }

    protected override void OnEnable()
    {
        MainMenuController.OnOpenSectionRequested += OnSectionOpenRequested;
        MainMenuController.OnOpenSection += OnSectionOpen;
    }

    protected override void OnDisable()
    {
        MainMenuController.OnOpenSectionRequested -= OnSectionOpenRequested;
        MainMenuController.OnOpenSection -= OnSectionOpen;
    }

    protected override void OnDestroy() => OnOpenRequested = OnOpen = OnClose = null;

    private void OnSectionOpenRequested(int id)
    {
        if (id == sectionId)
            OpenSectionRequested();
    }

    private void OnSectionOpen(int id)
    {
        content.Active = id == sectionId;
        if (content.Active)
            OpenSection();
        else
            CloseSection();
    }
}
