/*
 * Turns three text assets into one shared object holding the footballer's model, skeleton and
 * animator controller. Load reads them in a fixed order, because the motions are read against the
 * skeleton and the controller against both skeleton and motions. The result is kept in a static
 * field, so later calls return the same object until Reset clears it.
 */
using System.Text.Json.Nodes;
using Platform;
using Platform.Json;
using Platform.Rendering;
using Vantor.Engine;

namespace Vantor.Display;

/// <summary>The footballer model, its motions and the players' shared controller, read once per process from
/// "Patch/models/Footballer", "Patch/models/FootballerMotions" and "Patch/models/FootballerController".</summary>
public sealed class FootballerAssets : IFigureAssets
{
    public const string ModelName = "Patch/models/Footballer";
    public const string MotionsName = "Patch/models/FootballerMotions";
    public const string ControllerName = "Patch/models/FootballerController";

    private static FootballerAssets? instance;

    private FootballerAssets(FootballerModelFile model, Skeleton skeleton, RuntimeAnimatorController controller)
    {
        Model = model;
        Skeleton = skeleton;
        Controller = controller;
    }

    public FootballerModelFile Model { get; }
    public Skeleton Skeleton { get; }
    public RuntimeAnimatorController Controller { get; }

    /// <exception cref="AnimationTableException">An asset is missing or malformed; the message names it.</exception>
    public static FootballerAssets Load(ITableTextSource source)
    {
        // Once a load has succeeded, the source argument is ignored, even if it differs from the
        // first one.
        if (instance is not null) return instance;
        string modelText = Text(source, ModelName);
        FootballerModelFile model;
        Skeleton skeleton;
        try
        {
            model = JsonRecords.FromJson<FootballerModelFile>(modelText) ?? throw new InvalidDataException("the model is null");
            // ReadSkeleton is given JSON text, so the skeleton already parsed within the model is
            // written back to JSON for it.
            skeleton = AnimationAssets.ReadSkeleton(ModelName, JsonRecords.ToJson(model.skeleton));
        }
        catch (Exception e) when (e is InvalidDataException or System.Text.Json.JsonException or ArgumentException)
        {
            throw new AnimationTableException(ModelName, e.Message, e);
        }
        Dictionary<string, AnimationClip> motions;
        try { motions = AnimationAssets.ReadMotions(MotionsName, Text(source, MotionsName), skeleton); }
        catch (InvalidDataException e) { throw new AnimationTableException(MotionsName, e.Message, e); }
        RuntimeAnimatorController controller;
        try { controller = AnimationAssets.ReadController(ControllerName, Text(source, ControllerName), skeleton, motions); }
        catch (InvalidDataException e) { throw new AnimationTableException(ControllerName, e.Message, e); }
        // Assigned only after all three assets have been read, so a failed load caches nothing and
        // the next call starts again.
        return instance = new FootballerAssets(model, skeleton, controller);
    }

    private static string Text(ITableTextSource source, string name)
    {
        // Null, empty and whitespace-only text all count as a missing asset.
        string? text = source.LoadText(name);
        return string.IsNullOrWhiteSpace(text) ? throw new AnimationTableException(name, "the asset is missing") : text;
    }

    /// <summary>
    /// Objects handed out earlier stay usable; only the next Load reads the assets anew.
    /// </summary>
    internal static void Reset() => instance = null;
}
