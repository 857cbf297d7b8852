namespace RoboSteps.Game;

/// <summary>
/// The grown-up gate: "a + b" with three answers to choose from and a close button, laid over the screen before
/// the game leaves for a store or rating page on the Apple flavour. The right answer (on its release) runs the
/// on-pass action 0.5 s later, once per opening, and removes the gate after 0.6 s; close (on its press) runs the
/// on-close action and removes the gate at once; a wrong answer only shakes it. Nothing is stored or counted.
/// </summary>
public sealed class NumLockView : Behaviour
{
    public GameObject? _Close;
    public UILabel? _AddNum1, _AddNum2;
    public Transform? _QuePos;
    public GameObject? _HiEn, _HiCn;
    public GameObject[] _Anses = Array.Empty<GameObject>();
    public UILabel[] _AnsNums = Array.Empty<UILabel>();
    public Action? onPass;
    public Action? onClose;
    public int answerIndex;
    public Animator? animator;
    public Vector3 baseScale;

    bool passed, closed;

    public void SetCallbacks(Action? onPass, Action? onClose)
    {
        this.onPass = onPass;
        this.onClose = onClose;
    }

    public override void Start()
    {
        SetupQuestion();
        bool chinese = HomeController.ChineseTexts;
        _HiCn?.SetActive(chinese);
        _HiEn?.SetActive(!chinese);
        animator = GetComponent<Animator>();
        if (_Close != null) UIEventListener.Get(_Close).onPress += OnClosePress;
        foreach (var a in _Anses)
            if (a != null) UIEventListener.Get(a).onPress += OnAnswerPress;
    }

    /// <summary>Draws the addition and puts the sum and two different wrong answers on the three buttons.</summary>
    public void SetupQuestion()
    {
        // a from 1 to 5 and b from 1 to 4, so the sum is 2 to 9; the wrong answers are 1 to 9
        int a = Rng.Range(1, 6), b = Rng.Range(1, 5);
        int sum = a + b;
        int wrong1 = RandomExcept(1, 10, sum);
        int wrong2 = RandomExceptTwo(1, 10, sum, wrong1);
        answerIndex = Rng.Range(0, 3);
        int slot1 = RandomExcept(0, 3, answerIndex);
        int slot2 = _AnsNums.Length - answerIndex - slot1;
        if (_AddNum1 != null) _AddNum1.text = a.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_AddNum2 != null) _AddNum2.text = b.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetAnswer(answerIndex, sum);
        SetAnswer(slot1, wrong1);
        SetAnswer(slot2, wrong2);
    }

    void SetAnswer(int index, int value)
    {
        if (index >= 0 && index < _AnsNums.Length && _AnsNums[index] != null)
            _AnsNums[index].text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A random whole number from min up to (not including) max that differs from the excluded one.</summary>
    public static int RandomExcept(int min, int max, int except)
    {
        if (max - min <= 1) return min;
        int v;
        do v = Rng.Range(min, max); while (v == except);
        return v;
    }

    /// <summary>The same, differing from both excluded numbers.</summary>
    public static int RandomExceptTwo(int min, int max, int except1, int except2)
    {
        if (max - min <= 2) return min;
        int v;
        do v = Rng.Range(min, max); while (v == except1 || v == except2);
        return v;
    }

    public void OnAnswerPress(GameObject button, bool pressed)
    {
        int index = Array.IndexOf(_Anses, button);
        if (pressed)
        {
            PressBounce(button, 0.2f, 1.2f);
            if (index != answerIndex) animator?.Play("Shake");
            return;
        }
        if (index != answerIndex || passed || closed) return;
        passed = true;
        if (_QuePos != null) TweenPosition.Begin(button, 0.3f, _QuePos.localPosition);
        if (onPass != null) InvokeAfter(InvokePass, 0.5f);
        InvokeAfter(() => Destroy(gameObject), 0.6f);
    }

    /// <summary>Scales the button up by the factor and, 0.1 s later, back to the scale of the first pressed button.</summary>
    public void PressBounce(GameObject button, float seconds, float factor)
    {
        if (baseScale == Vector3.Zero) baseScale = button.transform.localScale;
        var to = baseScale;
        TweenScale.Begin(button, seconds, to * factor);
        InvokeAfter(() => { if (button) TweenScale.Begin(button, seconds, to); }, 0.1f);
    }

    public void InvokePass() => onPass?.Invoke();

    /// <summary>A timed step on the gate: waits, then runs the action; it ends with the gate.</summary>
    public Coroutine InvokeAfter(Action? action, float seconds) => StartCoroutine(After(action, seconds));

    static IEnumerator After(Action? action, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        action?.Invoke();
    }

    public void OnClosePress(GameObject button, bool pressed)
    {
        if (!pressed || closed) return;
        closed = true;
        onClose?.Invoke();
        Destroy(gameObject);
    }
}
