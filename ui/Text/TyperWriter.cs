using System.Text;
using System.Text.RegularExpressions;
using Platform;
using Platform.UI;

/// <summary>Types a text into its label character by character at a set rate, pausing after spaces, keeping colour tags whole.</summary>
/// <remarks>
/// Runs on real time, so it keeps typing while the game's time scale changes. With rich text on, tag pairs are
/// left out of the typed characters and the label shows the opening tag, the typed part of the content and a
/// closing colour tag, so no raw tag text ever shows.
/// </remarks>
public sealed class TyperWriter : MonoBehaviour
{
    /// <summary>Where a character of the tag-free text stands in the text with its tags.</summary>
#pragma warning disable CS8981 // the design's name for the record
    public struct cont
    {
        public int realIdx;
        public bool bCont;
        public string endStr;
    }
#pragma warning restore CS8981

    private const string EndColor = "</color>";

    public string? val;
    public int charsPerSecond = 20;
    public float delayOnSpace = 1.0f;
    public UIEvent onFinished = new();
    public Text? mLabel;
    public string mFullText = "";
    public int mCurrentOffset;
    public float mNextChar;
    public bool mReset;
    public bool mActive;
    public bool isComplete = true;
    public Regex tagPattern = new("<[^>]*>[^<]*</[^>]*>");
    public Regex contPattern = new(">.*<");
    public StringBuilder? sb;
    public Dictionary<int, cont> realPosList = new();

    public bool isActive => mActive;

    protected override void Awake()
    {
        mLabel = GetComponent<Text>();
        if (mLabel != null) mLabel.text = "";
        onFinished.AddListener(() => isComplete = true);
    }

    /// <summary>Finishes any text under way at once, then types the new one from the next frame.</summary>
    public void WordByWord(string content)
    {
        QuickShow();
        isComplete = false;
        val = content;
        mReset = true;
        mActive = true;
    }

    public void QuickShow()
    {
        mReset = false;
        Finish();
    }

    /// <summary>Shows the whole text (unless a new one waits to start) and tells the listeners.</summary>
    public void Finish()
    {
        if (!mActive) return;
        mActive = false;
        if (!mReset)
        {
            if (mLabel != null) mLabel.text = val ?? "";
            mCurrentOffset = mFullText.Length;
        }
        onFinished.Invoke();
    }

    protected override void Update()
    {
        if (!mActive || mLabel == null) return;
        float now = Time.unscaledTime;
        if (mReset)
        {
            mNextChar = 0f;
            mLabel.text = "";
            mCurrentOffset = 0;
            mReset = false;
            mFullText = mLabel.supportRichText ? TagFree(val ?? "") : val ?? "";
        }
        int length = mFullText.Length;
        while (mCurrentOffset < length && mNextChar <= now)
        {
            int i = mCurrentOffset;
            if (charsPerSecond < 1) charsPerSecond = 1;
            while (IsColorOpen(mFullText, mCurrentOffset)) mCurrentOffset += 17;
            mCurrentOffset++;
            // A colour tag at the very end must not carry the typing past the text.
            if (mCurrentOffset > length) mCurrentOffset = length;
            float delay = 1f / charsPerSecond;
            if (i < length && mFullText[i] == ' ') delay += delayOnSpace;
            mNextChar = mNextChar == 0f ? now + delay : mNextChar + delay;
            Show();
        }
        if (mCurrentOffset == length)
        {
            // Done before the listeners hear of it, as Finish does: a listener that starts the next text keeps it.
            mActive = false;
            onFinished.Invoke();
        }
    }

    private void Show()
    {
        if (mLabel == null) return;
        if (mLabel.supportRichText)
        {
            string v = val ?? "";
            int k = mCurrentOffset - 1;
            var c = realPosList.TryGetValue(k, out var rec) ? rec : new cont { realIdx = k, bCont = false, endStr = EndColor };
            int n = Math.Min(v.Length, c.realIdx + 1);
            mLabel.text = c.bCont ? v[..n] + c.endStr : v[..n];
        }
        else mLabel.text = mFullText[..mCurrentOffset];
    }

    /// <summary>The text without its matched tag pairs, recording for every character where it stands in the text.</summary>
    private string TagFree(string t)
    {
        sb ??= new StringBuilder();
        sb.Clear();
        realPosList.Clear();
        var matches = tagPattern.Matches(t);
        if (matches.Count == 0) return t;
        int p = 0;
        foreach (Match m in matches)
        {
            for (int k = p; k < m.Index; k++) Copy(t, k, false);
            var inner = contPattern.Match(m.Value);
            if (inner.Success)
                for (int j = 1; j < inner.Length - 1; j++) Copy(t, m.Index + inner.Index + j, true);
            p = m.Index + m.Length;
        }
        for (int k = p; k < t.Length; k++) Copy(t, k, false);
        return sb.ToString();
    }

    private void Copy(string t, int index, bool inside)
    {
        realPosList[sb!.Length] = new cont { realIdx = index, bCont = inside, endStr = EndColor };
        sb.Append(t[index]);
    }

    /// <summary>A colour opening tag of eight hexadecimal digits starts at the offset: "&lt;color=#RRGGBBAA&gt;".</summary>
    private static bool IsColorOpen(string s, int k) =>
        s.Length >= k + 17 && s[k] == '<' && s[k + 16] == '>' && s[k + 1] != '/' && string.CompareOrdinal(s, k, "<color=#", 0, 8) == 0;
}
