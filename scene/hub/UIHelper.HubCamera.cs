/*
 * Gives scripts control of the hub's camera components and tap events. Calls find their component
 * with Get and do nothing when it is absent. Registering a tap function replaces the one before
 * it, and camera moves hand their target and end callback to MovingCamera before starting it.
 */
using Platform;

/// <summary>The hub's taps and touch camera, and the camera rigs, for the scripts.</summary>
public static partial class UIHelper
{
    private static T? Get<T>(GameObject? kObj) where T : class => No(kObj) ? null : kObj!.GetComponent<T>();

    public static void RegistNPCClickEvent(GameObject? kObj, object? luaFunc)
    {
        var c = Get<ClickRayCastHitControl>(kObj);
        if (c != null) c.onNPCClick = (tag, name, obj) => ScriptCall.Silent(luaFunc, tag, name, obj);
    }

    public static void RegisterOneFingerTapCallback(GameObject? kObj, object? LuaFunc)
    {
        var c = Get<OneFingerCameraCtr>(kObj);
        // The name is that of the hit object's grandparent, as Tap reports it.
        if (c != null) c.OnTapCb = name => ScriptCall.Silent(LuaFunc, name);
    }

    public static void RegisterBuildingTapCallback(GameObject? kObj, object? LuaFunc)
    {
        var c = Get<FingerTouchGestures>(kObj);
        if (c != null) c.OnTapCb = name => ScriptCall.Silent(LuaFunc, name);
    }

    public static void SetOneFingerEnable(GameObject? kObj, bool value)
    {
        var c = Get<OneFingerCameraCtr>(kObj);
        // Turns the whole component off, so its taps and bounds stop along with the drags.
        if (c != null) c.enabled = value;
    }

    public static void SetOneFingerCanMove(GameObject? kObj, bool value)
    {
        var c = Get<OneFingerCameraCtr>(kObj);
        // Stops drags alone; taps are still reported and the camera is still held inside its
        // rectangle.
        if (c != null) c.CanMove = value;
    }

    /// <summary>Switches the pinch-to-scale gestures of the camera (the two-finger camera) on or off.</summary>
    public static void SetTBPinchToScaleEnable(GameObject? kObj, bool able)
    {
        var c = Get<FingerTouchGestures>(kObj);
        // This is the same component that holds the building tap callback.
        if (c != null) c.enabled = able;
    }

    public static void SetCameraMovingValue(GameObject? kObj, Vector3 pos, Vector3 rotation, object? LuaFunc)
    {
        var c = Get<MovingCamera>(kObj);
        if (c == null) return;
        c.targetPos = pos;
        c.targetRotation = rotation;
        // Takes the place of a callback still waiting from an earlier move, which is then not
        // called.
        c.CompleteCb = () => ScriptCall.Silent(LuaFunc);
        // Started last because MoveTo reads the targets as it begins. The rotation is used only if
        // the camera's NeedRotation is set.
        c.MoveTo();
    }

    /// <summary>Moves the camera to the object plus an offset, without turning it for this move.</summary>
    public static void CameraMove2Obj(GameObject? kObj, GameObject? tObj, Vector3 offset, object? LuaFunc)
    {
        var c = Get<MovingCamera>(kObj);
        if (c == null || No(tObj)) return;
        // Taken once, so the camera does not follow a moving object. An object at (10, 0, 5) with
        // offset (0, 20, -8) gives (10, 20, -3).
        c.targetPos = tObj!.transform.position + offset;
        c.CompleteCb = () => ScriptCall.Silent(LuaFunc);
        c.MoveTo(rotate: false);
    }

    /// <summary>
    /// The camera stays where it is, and the waiting script function is dropped without a call.
    /// </summary>
    public static void StopCameraMoving(GameObject? kObj) => Get<MovingCamera>(kObj)?.StopTween();

    public static void SetLookAtTarget(GameObject? kObj, GameObject? tObj)
    {
        var c = Get<LookAt>(kObj);
        // A missing target leaves the earlier one in place.
        if (c != null && !No(tObj)) c.SetTarget(tObj!.transform);
    }

    public static void RoatViewportRestRotation(GameObject? kObj) => Get<RoatViewport>(kObj)?.RestRotation();

    public static void SetRoatViewportEnable(GameObject? kObj, bool value)
    {
        var c = Get<RoatViewport>(kObj);
        if (c != null) c.enabled = value;
    }

    /// <summary>The preferred distance of the camera's wall-clip guard.</summary>
    public static void SetCameraDist(GameObject? kObj, float dist)
    {
        var c = Get<CameraWallGuard>(kObj);
        if (c != null) c.PreferredDistance = dist;
    }
}
