/*
 * Checks EngineObject.Instantiate: which values a copy receives, where its references point, when
 * its components wake, and where it is placed. MakeCard builds a small tree whose Card components
 * hold each kind of field and refer to each other, to their own tree and to an object outside it.
 * The tests copy that tree, or a part of it, and compare the copy with the original. Card.Log and
 * Recorder.Log are static, because copies wake inside Instantiate, before the test holds them. The
 * constructor replaces both logs and the current world for each test.
 */
using Platform.UI;

namespace Platform.Tests;

public class InstantiateTests
{
    /// <summary>
    /// A nested class marked Serializable is copied deeply: the copy gets its own instance and its
    /// own notes list, and scorer is redirected if it points into the copied tree.
    /// </summary>
    [Serializable]
    public sealed class Stats
    {
        public int goals;
        public GameObject? scorer;
        public List<string> notes = new();
    }

    /// <summary>
    /// A struct field is copied member by member, and a reference inside it, such as the anchor, is
    /// redirected like one held directly by the component.
    /// </summary>
    public struct Slot
    {
        public int index;
        public Transform? anchor;
    }

    public enum Role { Keeper, Striker }

    /// <summary>
    /// Its fields show which ones are stored. Public fields and a private one marked SerializeField
    /// are copied; plain private, NonSerialized, readonly and delegate fields keep what the copy's
    /// own constructor gave them.
    /// </summary>
    public sealed class Card : MonoBehaviour
    {
        public static List<string> Log = new();
        public int number;
        public string title = "";
        public Role role;
        public float[] weights = Array.Empty<float>();
        public List<int> ids = new();
        public Stats stats = new();
        public Slot slot;
        public Vector3 offset;
        public GameObject? face;
        public Card? partner;
        public Transform? outside;
        public Sprite? picture;
        public List<GameObject> marks = new();
        [SerializeField] private int hidden;
        private int notStored;
        [NonSerialized] public int skipped;
        public readonly List<int> own = new();
        public Action? callback;

        /// <summary>
        /// Gives the tests access to the private field. Only the field behind it is copied, thanks
        /// to its SerializeField mark.
        /// </summary>
        public int Hidden { get => hidden; set => hidden = value; }
        public int NotStored { get => notStored; set => notStored = value; }

        /// <summary>
        /// Logs two stored values at the moment of waking, which proves that a copy has its values
        /// before Awake runs. On an original, Awake runs in AddComponent, before MakeCard sets
        /// anything.
        /// </summary>
        protected override void Awake() => Log.Add($"{name}.Awake number={number} face={(face ? face!.name : "none")}");
    }

    public InstantiateTests()
    {
        new World();
        Recorder.Log = new List<string>();
        Card.Log = new List<string>();
    }

    /// <summary>A card with a face child (image, label, button), values of every stored kind and references in and out.</summary>
    private static (GameObject Root, Card Card, GameObject Face, Card FaceCard, GameObject Outside) MakeCard()
    {
        // Never made a child of the card, so references to it lead out of the tree and must stay
        // as they are in a copy.
        var outside = new GameObject("Bench");
        // The RectTransform is asked for at creation, which lets the casts of transform further
        // down succeed.
        var root = new GameObject("Card", typeof(RectTransform));
        var card = root.AddComponent<Card>();
        var face = new GameObject("Face", typeof(RectTransform));
        face.transform.SetParent(root.transform, false);
        var image = face.AddComponent<Image>();
        image.color = new Color(1, 0, 0, 0.5f);
        image.sprite = new Sprite("star.png", new Rect(0, 0, 8, 8));
        image.fillAmount = 0.25f;
        var button = face.AddComponent<Button>();
        // A reference between two components of the same object, which must lead to the copied
        // image in a copy.
        button.targetGraphic = image;
        var faceCard = face.AddComponent<Card>();
        // Points up to the root's card, while that card's partner points down to this one. The
        // cycle means a copier cannot simply follow references; it has to match originals to
        // copies.
        faceCard.partner = card;
        var label = new GameObject("Label", typeof(RectTransform));
        label.transform.SetParent(face.transform, false);
        label.AddComponent<Text>().text = "Captain";

        card.number = 7;
        card.title = "Striker";
        card.role = Role.Striker;
        card.weights = new[] { 0.5f, 1f };
        card.ids = new List<int> { 1, 2 };
        card.stats = new Stats { goals = 3, scorer = face, notes = new List<string> { "fast" } };
        card.slot = new Slot { index = 4, anchor = face.transform };
        card.offset = new Vector3(1, 2, 3);
        card.face = face;
        card.partner = faceCard;
        card.outside = outside.transform;
        card.picture = image.sprite;
        // One entry inside the tree and one outside it, so the list's elements have to be mapped
        // one by one.
        card.marks = new List<GameObject> { face, outside };
        card.Hidden = 9;
        // From here on come fields that are not stored. They get values different from their
        // defaults, so that copying one by mistake would be noticed.
        card.NotStored = 5;
        card.skipped = 6;
        card.own.Add(1);
        card.callback = () => { };
        ((RectTransform)root.transform).sizeDelta = new Vector2(300, 40);
        ((RectTransform)root.transform).anchorMin = new Vector2(0, 1);
        return (root, card, face, faceCard, outside);
    }

    [Fact]
    public void Copy_IsDeepAndIndependentOfTheOriginal()
    {
        var (root, card, face, _, _) = MakeCard();
        bool originalClicked = false;
        // A listener added while running belongs to the original only; the end of the test checks
        // that the copy's button has none.
        face.GetComponent<Button>()!.onClick.AddListener(() => originalClicked = true);

        var copy = EngineObject.Instantiate(root);
        var c = copy.GetComponent<Card>()!;

        // Only the top object's name gets the suffix. Children keep theirs, so paths such as
        // "Face/Label" work in the copy too.
        Assert.Equal("Card(Clone)", copy.name);
        Assert.NotSame(root, copy);
        Assert.Equal(new Vector2(300, 40), ((RectTransform)copy.transform).sizeDelta);
        Assert.Equal(new Vector2(0, 1), ((RectTransform)copy.transform).anchorMin);
        Assert.Equal((7, "Striker", Role.Striker, new Vector3(1, 2, 3), 9, 4), (c.number, c.title, c.role, c.offset, c.Hidden, c.slot.index));
        Assert.Equal(new[] { 0.5f, 1f }, c.weights);
        Assert.Equal(new[] { 1, 2 }, c.ids);
        Assert.Equal(3, c.stats.goals);
        Assert.Equal(new[] { "fast" }, c.stats.notes);
        // What is not stored keeps what the copy's constructor gave it.
        Assert.Equal((0, 0), (c.NotStored, c.skipped));
        Assert.Empty(c.own);
        Assert.Null(c.callback);

        var faceCopy = copy.transform.Find("Face")!.gameObject;
        Assert.NotSame(face, faceCopy);
        var img = faceCopy.GetComponent<Image>()!;
        Assert.Equal((new Color(1, 0, 0, 0.5f), 0.25f), (img.color, img.fillAmount));
        Assert.Equal("Captain", copy.transform.Find("Face/Label")!.GetComponent<Text>()!.text);

        // Changing the copy leaves the original as it was.
        c.weights[0] = 9; c.ids.Add(3); c.stats.goals = 8; c.stats.notes.Add("slow"); c.number = 1;
        img.color = Color.white;
        faceCopy.name = "Other";
        // These are the values from MakeCard: first weight 0.5, two ids, 3 goals, one note and
        // number 7. A shared array, list or Stats object would show the changes made above.
        Assert.Equal((0.5f, 2, 3, 1, 7), (card.weights[0], card.ids.Count, card.stats.goals, card.stats.notes.Count, card.number));
        Assert.Equal(new Color(1, 0, 0, 0.5f), face.GetComponent<Image>()!.color);
        Assert.Equal("Face", face.name);
        Assert.Equal(1, face.transform.childCount);

        // The copy's button does not run the original's listeners.
        faceCopy.GetComponent<Button>()!.OnPointerClick(new PointerEventData());
        Assert.False(originalClicked);
        Assert.Equal(0, faceCopy.GetComponent<Button>()!.onClick.ListenerCount);
    }

    [Fact]
    public void ReferencesIntoTheTree_PointToTheCopies_OthersStay()
    {
        var (root, card, face, faceCard, outside) = MakeCard();
        var copy = EngineObject.Instantiate(root);
        var c = copy.GetComponent<Card>()!;
        var faceCopy = copy.transform.Find("Face")!.gameObject;

        Assert.Same(faceCopy, c.face);
        Assert.Same(faceCopy.GetComponent<Card>(), c.partner);
        Assert.Same(c, faceCopy.GetComponent<Card>()!.partner);
        // The redirecting also reaches references inside the nested class, and below that inside
        // the struct and the list.
        Assert.Same(faceCopy, c.stats.scorer);
        Assert.Same(faceCopy.transform, c.slot.anchor);
        Assert.Same(faceCopy.GetComponent<Image>(), faceCopy.GetComponent<Button>()!.targetGraphic);
        Assert.Equal(new[] { faceCopy, outside }, c.marks);
        Assert.Same(outside.transform, c.outside);
        // A sprite is not part of the object tree, so the copy shares it with the original.
        Assert.Same(card.picture, c.picture);
        // The original still points into its own tree.
        Assert.Same(face, card.face);
        Assert.Same(faceCard, card.partner);
    }

    [Fact]
    public void CopyOfAPartOfATree_MapsOnlyThatPart()
    {
        var (root, card, face, faceCard, _) = MakeCard();
        var faceCopy = EngineObject.Instantiate(face);
        // The copied object had a parent, but without a parent argument its copy stands at the top
        // level.
        Assert.Null(faceCopy.transform.parent);
        // The face's card pointed out of the copied part, to the root's card: it still does.
        Assert.Same(card, faceCopy.GetComponent<Card>()!.partner);
        Assert.Same(root.transform, face.transform.parent);
        Assert.NotSame(faceCard, faceCopy.GetComponent<Card>());
    }

    [Fact]
    public void Copies_WakeAtOnceParentsFirst_WithTheirValues_AndStartBeforeTheirFirstUpdate()
    {
        // The originals and their copies will carry the same tags, since Tag is copied too; in the
        // log only position and order tell them apart.
        var (root, _, face, _, _) = MakeCard();
        root.AddComponent<Recorder>().Tag = "root";
        face.AddComponent<Recorder>().Tag = "face";
        // Lets the originals run their Start now, so that any Start logged later must come from
        // the copies.
        World.Current.Step(0.02f);
        Recorder.Log.Clear();
        Card.Log.Clear();

        EngineObject.Instantiate(root);
        // The face's card shows number 0 and no face because MakeCard gave it only a partner.
        Assert.Equal(new[] { "Card(Clone).Awake number=7 face=Face", "Face.Awake number=0 face=none" }, Card.Log);
        // Awake and OnEnable both run on the parent before the child's Awake, and all of it
        // happens inside Instantiate, before any step.
        Assert.Equal(new[] { "root.Awake", "root.OnEnable", "face.Awake", "face.OnEnable" }, Recorder.Log);

        Recorder.Log.Clear();
        World.Current.Step(0.02f);
        // Fixed and late updates are left out, as the test is only about Start coming before
        // Update. Both filters are needed because a plain "Update" ending would drop the wanted
        // calls as well.
        var calls = Recorder.Log.FindAll(l => !l.EndsWith("FixedUpdate") && !l.EndsWith("LateUpdate"));
        // The originals only update; the copies start first.
        Assert.Equal(new[] { "root.Start", "face.Start", "root.Update", "face.Update", "root.Update", "face.Update" }, calls);
    }

    [Fact]
    public void InactiveOriginal_GivesACopyThatWakesOnlyWhenActivated()
    {
        var go = new GameObject("Hidden");
        go.SetActive(false);
        // Added while the object is inactive, so this recorder has not woken, and neither may its
        // copy.
        go.AddComponent<Recorder>().Tag = "r";
        var offChild = new GameObject("Off");
        offChild.transform.SetParent(go.transform, false);
        offChild.SetActive(false);
        offChild.AddComponent<Recorder>().Tag = "off";
        var disabled = new GameObject("Disabled").AddComponent<Recorder>();
        disabled.Tag = "d";
        disabled.enabled = false;
        // The disabled recorder's object was active when it was added, so its own waking is
        // already in the log and has to be removed.
        Recorder.Log.Clear();

        var copy = EngineObject.Instantiate(go);
        // Given a component, Instantiate copies its whole object and returns the matching
        // component of the copy, with enabled still false.
        var disabledCopy = EngineObject.Instantiate(disabled);
        World.Current.Step(0.02f);
        Assert.False(copy.activeSelf);
        Assert.False(copy.transform.Find("Off")!.gameObject.activeSelf);
        Assert.False(disabledCopy.enabled);
        // A switched-off behaviour wakes but is neither enabled nor started.
        Assert.Equal(new[] { "d.Awake" }, Recorder.Log);

        Recorder.Log.Clear();
        copy.SetActive(true);
        World.Current.Step(0.02f);
        // Nothing from "off" appears: the child keeps its own inactive flag, so activating its
        // parent does not wake it.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start" }, Recorder.Log.FindAll(l => !l.EndsWith("Update")));
    }

    [Fact]
    public void CopyBelowAnInactiveParent_WakesWithTheParent()
    {
        var go = new GameObject("Row");
        go.AddComponent<Recorder>().Tag = "row";
        var list = new GameObject("List");
        list.SetActive(false);
        Recorder.Log.Clear();
        // The copy is itself active but lies below an inactive parent, so waking waits until the
        // parent is switched on.
        EngineObject.Instantiate(go, list.transform);
        Assert.Empty(Recorder.Log);
        list.SetActive(true);
        Assert.Equal(new[] { "row.Awake", "row.OnEnable" }, Recorder.Log);
    }

    /// <summary>
    /// The original's world position is (10 + 1, 2 x 2, 2 x 3) = (11, 4, 6). Its local values below
    /// the target give x = 100 + 2 x 1 = 102. Keeping the world place needs x = (11 - 100) / 2 =
    /// -44.5, and asking for world x 5 needs (5 - 100) / 2 = -47.5.
    /// </summary>
    [Theory]
    [InlineData("none", 11f, 4f, 6f, 11f, 4f, 6f)]                  // at the top, where the original is in the world
    [InlineData("parent", 1f, 2f, 3f, 102f, 4f, 6f)]                // below the parent with the original's local values
    [InlineData("parent world", -44.5f, 2f, 3f, 11f, 4f, 6f)]       // below the parent, where the original is in the world
    [InlineData("position", 5f, 6f, 7f, 5f, 6f, 7f)]
    [InlineData("position parent", -47.5f, 3f, 3.5f, 5f, 6f, 7f)]
    public void Placement_FollowsTheOverload(string overload, float lx, float ly, float lz, float wx, float wy, float wz)
    {
        // Holder and target have different offsets and scales, so mixing up local and world values
        // gives wrong numbers in at least one case.
        var holder = new GameObject("Holder");
        holder.transform.localPosition = new Vector3(10, 0, 0);
        holder.transform.localScale = new Vector3(1, 2, 2);
        var original = new GameObject("Player");
        original.transform.SetParent(holder.transform, false);
        original.transform.localPosition = new Vector3(1, 2, 3);
        original.transform.localScale = new Vector3(3, 3, 3);
        var target = new GameObject("Pitch");
        target.transform.localPosition = new Vector3(100, 0, 0);
        target.transform.localScale = new Vector3(2, 2, 2);

        GameObject copy = overload switch
        {
            "none" => EngineObject.Instantiate(original),
            "parent" => EngineObject.Instantiate(original, target.transform),
            "parent world" => EngineObject.Instantiate(original, target.transform, true),
            "position" => EngineObject.Instantiate(original, new Vector3(5, 6, 7), Quaternion.identity),
            _ => EngineObject.Instantiate(original, new Vector3(5, 6, 7), Quaternion.identity, target.transform),
        };
        Assert.Equal(overload.Contains("parent") ? target.transform : null, copy.transform.parent);
        Assert.Equal(new Vector3(lx, ly, lz), copy.transform.localPosition);
        Assert.Equal(new Vector3(wx, wy, wz), copy.transform.position);
        // With a given position the copy keeps the original's local scale, even below a parent
        // that is itself scaled by 2.
        if (overload.StartsWith("position")) Assert.Equal(new Vector3(3, 3, 3), copy.transform.localScale);
        // Copying must not move the original out of its own parent.
        Assert.Same(holder.transform, original.transform.parent);
    }

    [Fact]
    public void CopyOfAComponent_CopiesItsObject_AndHandsBackTheCopysComponent()
    {
        var (root, card, _, _, _) = MakeCard();
        var c = EngineObject.Instantiate(card);
        Assert.NotSame(card, c);
        Assert.Equal("Card(Clone)", c.gameObject.name);
        Assert.Equal(7, c.number);
        Assert.NotSame(root, c.gameObject);
    }

    [Fact]
    public void MissingDestroyedOrUncopyableOriginals_AreRefused()
    {
        var go = new GameObject("Gone");
        // Destroyed at once, so that the object is already gone when the next line tries to copy
        // it.
        EngineObject.DestroyImmediate(go);
        Assert.Throws<ArgumentException>(() => EngineObject.Instantiate(go));
        // The type is written out because null gives the compiler nothing to infer it from.
        // Assert.Throws wants the exact type, so an ArgumentNullException would not pass.
        Assert.Throws<ArgumentException>(() => EngineObject.Instantiate<GameObject>(null!));
        // The compiler accepts a sprite here, so the refusal has to come at run time, with a
        // message saying what can be copied.
        var e = Assert.Throws<ArgumentException>(() => EngineObject.Instantiate(new Sprite("a.png", new Rect(0, 0, 1, 1))));
        Assert.Contains("only objects and components", e.Message);
    }
}
