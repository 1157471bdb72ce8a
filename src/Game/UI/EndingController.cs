using LastLine.Game.Core;
using LastLine.Platform.Core;
using LastLine.Platform.Tweening;
using LastLine.Platform.UI;

namespace LastLine.Game.UI;

/// <summary>
/// The pictures after the last level is won: a black cover fades over the battle in 5 s, then each
/// picture of "Sequences" fades in, one per tap of the next button once the previous one is fully
/// shown (taps during a fade are ignored), and a tap after the last loads the title without doors.
/// It runs in scaled time, so it sets the time scale back to 1 first.
/// </summary>
public class EndingController : Component
{
    public const string Template = "UI/Ending";
    public const string EndingMusic = "bg_ending";
    public const float CoverFadeTime = 5f;
    public const float PictureFadeOutTime = 0.5f;
    public const float PictureWait = 0.6f;
    public const float PictureFadeInTime = 2f;

    public UIPanel? blackPanel;

    public GameObject? blockTouch;

    public GameObject? nextButton;

    public List<UIPanel> listSequences = [];

    public int currentSequenceIndex = -1;

    public bool isCanClickNext;

    /// <summary>Creates the ending at the root of the scene.</summary>
    public static void StartEnding()
    {
        if (Master.LoadTemplate(Template) is { } template)
        {
            template.Instantiate();
            return;
        }

        Application.LogWarning($"There is no ending template \"{Master.TemplateRoot}{Template}\".");
    }

    public void NextButton_OnClick()
    {
        if (!isCanClickNext)
        {
            return;
        }

        currentSequenceIndex++;
        ShowSequence();
    }

    protected override void Awake() => AssignObjects();

    protected override void Start()
    {
        StartEndingFirst();
        Master.Audio?.PlayBackgroundMusic(EndingMusic, 0.7f, true);
    }

    private void AssignObjects()
    {
        blackPanel = Master.GetChildByName(GameObject, "BlackPanel")?.GetComponent<UIPanel>();
        blockTouch = Master.GetChildByName(GameObject, "BlockTouch");
        nextButton = Master.GetChildByName(GameObject, "NextSequenceButton");
        listSequences.Clear();
        if (Master.GetChildByName(GameObject, "Sequences") is { } sequences)
        {
            foreach (var picture in sequences.Children)
            {
                if (picture.GetComponent<UIPanel>() is { } panel)
                {
                    listSequences.Add(panel);
                    picture.SetActive(false);
                }
            }
        }

        if (blackPanel is not null)
        {
            blackPanel.Alpha = 0;
        }

        blockTouch?.SetActive(false);
        nextButton?.SetActive(true);
    }

    private void StartEndingFirst()
    {
        Time.TimeScale = 1;
        currentSequenceIndex = 0;
        isCanClickNext = false;
        if (blackPanel is null)
        {
            ShowSequence();
            return;
        }

        blackPanel.GameObject.SetActive(true);
        blackPanel.Alpha = 0;
        Tween.AlphaTo(blackPanel, 1, CoverFadeTime).SetOnComplete(ShowSequence);
    }

    private void ShowSequence()
    {
        isCanClickNext = false;
        foreach (var picture in listSequences)
        {
            Tween.AlphaTo(picture, 0, PictureFadeOutTime).SetOnComplete(() => picture.GameObject.SetActive(false));
        }

        Master.WaitAndDo(PictureWait, ShowCurrentPicture, this, false);
    }

    private void ShowCurrentPicture()
    {
        if (currentSequenceIndex >= listSequences.Count)
        {
            Engine.Scenes.LoadScene(SceneNames.FirstMenu);
            return;
        }

        var picture = listSequences[currentSequenceIndex];
        Application.LogInfo(picture.Name);
        picture.GameObject.SetActive(true);
        picture.Alpha = 0;
        Tween.AlphaTo(picture, 1, PictureFadeInTime).SetOnComplete(() => isCanClickNext = true);
    }
}
