using System.Collections;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The loading scene's word with a growing row of dots: "Loading", "Loading.", ... "Loading.....".</summary>
public sealed class Loading : Component
{
    public const int MaxDots = 5;

    private int _counter;

    /// <summary>The text element; the component's own object when not set.</summary>
    public SceneObject? TextElement { get; set; }

    public int Counter => _counter;

    private SceneObject Text => TextElement ?? Object;

    protected override void OnEnable() => _counter = 0;

    protected override void Start()
    {
        Text.Text = Word;
        StartCoroutine(Repeat());
    }

    /// <summary>One tick of the animation: the word with as many dots as the counter, which then rises.</summary>
    public void LoadingText()
    {
        if (_counter > MaxDots) _counter = 0;
        Text.Text = Word + new string('.', _counter);
        _counter++;
    }

    public static string Word => TextHelper.GetTranslation("txtLoading") ?? "Loading";

    private IEnumerator Repeat()
    {
        yield return Wait.Seconds(0.1f);
        while (true)
        {
            LoadingText();
            yield return Wait.Seconds(0.5f);
        }
    }

    protected override void OnCloned(ReferenceMap map) => TextElement = map.Get(TextElement);
}
