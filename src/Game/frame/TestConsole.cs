namespace RoboSteps.Game;

/// <summary>
/// The developers' on-screen console: it listens to the log stream and lists the messages it accepts, coloured by
/// kind, in a scroll view that a button at the lower right shows and hides. The list is shared by all consoles and
/// keeps the latest <see cref="MyDebug.MaxMessages"/> entries; a console stops listening when it goes.
/// </summary>
public sealed class TestConsole : Behaviour
{
    public string output = "";
    public string stack = "";
    public bool isError = true;
    public bool isLog = true;
    public bool isWarning = true;
    public bool isException = true;

    bool listening;

    public override void Awake()
    {
        Debug.LogMessageReceived += OnLogMessage;
        listening = true;
        if (GetComponent<MyDebug>() == null) gameObject.AddComponent<MyDebug>();
        MyDebug.AddMessage("调试测试程序", "已启动！" + "isLog : " + isLog + "; isWarning : " + isWarning
            + "; isError : " + isError + "; isException : " + isException);
    }

    public override void OnDestroy()
    {
        if (listening) Debug.LogMessageReceived -= OnLogMessage;
        listening = false;
    }

    /// <summary>Takes one message of the log stream; kinds whose flag is off leave no entry.</summary>
    public void OnLogMessage(string text, string stackTrace, LogType kind)
    {
        output = text;
        stack = stackTrace;
        string? colour = kind switch
        {
            LogType.Error when isError => "<color=#A90404FF>",
            LogType.Warning when isWarning => "<color=#0002FFFF>",
            LogType.Log when isLog => "<color=#000000FF>",
            LogType.Exception when isException => "<color=#A90404FF>",
            _ => null,
        };
        if (colour == null) return;
        output = colour + text + "</color>";
        stack = colour + stackTrace + "</color>";
        MyDebug.AddMessage(output, stack);
    }

    /// <summary>The console's list and its drawing.</summary>
    public sealed class MyDebug : Behaviour
    {
        /// <summary>The list keeps at most this many entries; the oldest go first.</summary>
        public const int MaxMessages = 200;

        public static readonly List<string> names = new();
        public static readonly List<string> messages = new();

        public Vector2 scrollPosition;
        public bool showConsole;
        public string toggleText = "Show";
        public float scale;

        public static void AddMessage(string name, string message)
        {
            names.Add(name);
            messages.Add(message);
            if (names.Count > MaxMessages)
            {
                int extra = names.Count - MaxMessages;
                names.RemoveRange(0, extra);
                messages.RemoveRange(0, extra);
            }
        }

        public static void ClearMessages()
        {
            names.Clear();
            messages.Clear();
        }

        public override void Start() => scale = Screen.width / 720;

        public override void OnGUI()
        {
            float w = Screen.width, h = Screen.height, s = scale;
            int font = (int)(20 * s);
            if (Gui.Button(new Rect(w - 140 * s, h - 70 * s, 50 * s, 50 * s), "Clear", font)) ClearMessages();
            if (Gui.Button(new Rect(w - 70 * s, h - 70 * s, 50 * s, 50 * s), toggleText, font))
            {
                showConsole = !showConsole;
                toggleText = showConsole ? "Hide" : "Show";
            }
            if (!showConsole) return;
            scrollPosition = Gui.BeginScrollView(new Rect(25 * s, 10 * s, 0.8f * w, 0.5f * h), scrollPosition, new Rect(0, 0, 0.8f * w, 300 * s + 75000));
            float y = 50 * s;
            int small = (int)(10 * s);
            for (int i = 0; i < names.Count; i++)
            {
                string text = " <" + (i + 1) + "> " + names[i] + " : " + messages[i];
                float height = Gui.CalcHeight(text, w, small);
                Gui.Label(new Rect(0, y, w, height), text, small, true);
                y += height;
            }
            Gui.EndScrollView();
        }
    }
}
