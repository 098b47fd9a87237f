/*
 * Runs a scene change as one routine: cover the screen, unload the old scenes if asked, load the
 * new one, let the caller ready it, then uncover. Callers hook into the steps by callbacks, and
 * OpenMainMenu uses them to initialise the menu and open its popups. The Boot scene is never
 * unloaded here.
 */
namespace Tallowfen.Velmora.Shell;

public sealed partial class GameManager
{
    public const string SceneMainMenuId = "MainMenu";

    // Set when a new scene fails to ready itself, which the start-up waits for beside its own signal.
    private bool sceneChangeFailed;

    /// <summary>Starts a scene change and returns at once. It runs here, so it outlives the scene that asked.</summary>
    public void LoadScene(
        string scene,
        bool unloadNonBootScenes,
        TransitionType transitionType,
        Action? onTransitionInCompleted = null,
        Action? onTransitionOutCompleted = null,
        Action? onLoadCompleted = null
    )
    {
        StartRoutine(ChangeScene());

        IEnumerator ChangeScene()
        {
            if (transitionType != TransitionType.None)
                yield return Wait.ForCallback(TransitionScreen.RequestTransitionIn);
            onTransitionInCompleted?.Invoke();
            if (unloadNonBootScenes)
                yield return UnloadAllNonBootScenes();
            yield return Scenes.Load(scene);
            try
            {
                onLoadCompleted?.Invoke();
            }
            catch (Exception)
            {
                // Tells the start-up to stop waiting. The rethrown error ends this routine, so
                // neither the transition out nor its callback follows.
                sceneChangeFailed = true;
                throw;
            }
            if (transitionType == TransitionType.ShowAndHide)
            {
                yield return Wait.EndOfFrame;
                yield return Wait.ForCallback(TransitionScreen.RequestTransitionOut);
            }
            // Also reached when no transition out was asked for, straight after the load callback.
            onTransitionOutCompleted?.Invoke();
        }
    }

    public void OpenMainMenu(TransitionType showTransition, Action? onLoadCompleted = null) =>
        LoadScene(
            SceneMainMenuId,
            unloadNonBootScenes: true,
            showTransition,
            onTransitionOutCompleted: () => MainMenuController.Current?.OpenPopups(),
            onLoadCompleted: () =>
            {
                // Runs before the caller's callback, which can thus count on an initialised menu;
                // an error in either sets sceneChangeFailed.
                MainMenuController.Instance.Initialize();
                onLoadCompleted?.Invoke();
            }
        );

    private static IEnumerator UnloadAllNonBootScenes()
    {
        // Listed in full before the first unload, so that unloading cannot disturb the walk; the
        // last loaded goes first.
        foreach (var scene in Scenes.Loaded.Where(scene => scene.Name != GameScenes.Boot).Reverse().ToList())
            yield return Scenes.Unload(scene.Name);
    }
}
