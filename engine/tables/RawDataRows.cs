/*
 * Fills one clip row straight from JSON tokens, without the serializer. Read walks the row's
 * members and hands each listed one to the reader for its type; Angle does the same for the three
 * nested angle windows. They share one forward-only reader, so each value must be consumed to its
 * last token, or the next step would not land on a member name or the closing brace. A false from
 * any value ends the row at once, and the reader is not wound back.
 */
using System.Text.Json;
using static Vantor.Engine.TableRowReader;

namespace Vantor.Engine;

/// <summary>The quick reader of a clip row (<see cref="RawData"/>): every field by its exact name; see <see cref="TableRowReader"/>.</summary>
internal static class RawDataRows
{
    /// <summary>
    /// The reader must already stand on the row's opening brace, because the first step below moves
    /// on to a member name. After false the row may be partly filled, so the caller must drop it.
    /// </summary>
    internal static bool Read(ref Utf8JsonReader r, out RawData row)
    {
        // Members missing from the text keep a new clip's values, such as time 0 and foot null.
        row = new RawData();
        while (r.Read())
        {
            if (r.TokenType == JsonTokenType.EndObject) return true;
            bool ok;
            // Names match by exact case. A repeated name overwrites the earlier value (time 1,
            // then time 2, leaves 2), and an unlisted name is stepped over without failing the
            // row.
            if (r.ValueTextEquals("name"u8)) ok = Text(ref r, out row.name);
            else if (r.ValueTextEquals("time"u8)) ok = Float(ref r, out row.time);
            else if (r.ValueTextEquals("transition"u8)) ok = Int(ref r, out row.transition);
            else if (r.ValueTextEquals("totalFrame"u8)) ok = Int(ref r, out row.totalFrame);
            else if (r.ValueTextEquals("firstTouch"u8)) ok = Int(ref r, out row.firstTouch);
            else if (r.ValueTextEquals("lastTouch"u8)) ok = Int(ref r, out row.lastTouch);
            else if (r.ValueTextEquals("firstTouchBallHeight"u8)) ok = Float(ref r, out row.firstTouchBallHeight);
            else if (r.ValueTextEquals("lastTouchBallHeight"u8)) ok = Float(ref r, out row.lastTouchBallHeight);
            else if (r.ValueTextEquals("firstTouchBallPosition"u8)) ok = Point(ref r, out row.firstTouchBallPosition);
            else if (r.ValueTextEquals("lastTouchBallPosition"u8)) ok = Point(ref r, out row.lastTouchBallPosition);
            else if (r.ValueTextEquals("firstTouchBallOffset"u8)) ok = Point(ref r, out row.firstTouchBallOffset);
            else if (r.ValueTextEquals("lastTouchBallOffset"u8)) ok = Point(ref r, out row.lastTouchBallOffset);
            else if (r.ValueTextEquals("targetRotation"u8)) ok = Float(ref r, out row.targetRotation);
            else if (r.ValueTextEquals("targetPosition"u8)) ok = Point(ref r, out row.targetPosition);
            else if (r.ValueTextEquals("position"u8)) ok = Points(ref r, out row.position);
            else if (r.ValueTextEquals("rotation"u8)) ok = Floats(ref r, out row.rotation);
            else if (r.ValueTextEquals("deltaPosition"u8)) ok = Points(ref r, out row.deltaPosition);
            else if (r.ValueTextEquals("deltaRotation"u8)) ok = Floats(ref r, out row.deltaRotation);
            else if (r.ValueTextEquals("foot"u8)) ok = Text(ref r, out row.foot);
            else if (r.ValueTextEquals("curveType"u8)) ok = Int(ref r, out row.curveType);
            else if (r.ValueTextEquals("ballTrackType"u8)) ok = Ints(ref r, out row.ballTrackType);
            else if (r.ValueTextEquals("outAngle"u8)) ok = Angle(ref r, out row.outAngle);
            else if (r.ValueTextEquals("inAngle"u8)) ok = Angle(ref r, out row.inAngle);
            else if (r.ValueTextEquals("btAngle"u8)) ok = Angle(ref r, out row.btAngle);
            else if (r.ValueTextEquals("crossAngle"u8)) ok = Float(ref r, out row.crossAngle);
            else if (r.ValueTextEquals("crossDefense"u8)) ok = Text(ref r, out row.crossDefense);
            else if (r.ValueTextEquals("saveIK"u8)) ok = Int(ref r, out row.saveIK);
            else { SkipValue(ref r); ok = true; }
            if (!ok) return false;
        }
        // The tokens ended before the row's closing brace.
        return false;
    }

    private static bool Angle(ref Utf8JsonReader r, out RawDataAngle? angle)
    {
        angle = null;
        // Called on the member name, so it takes the step to the value itself, unlike Read.
        if (!r.Read()) return false;
        // A null is accepted and leaves the clip without that window; a number, text or list fails
        // the row.
        if (r.TokenType == JsonTokenType.Null) return true;
        if (r.TokenType != JsonTokenType.StartObject) return false;
        var a = new RawDataAngle();
        while (r.Read())
        {
            if (r.TokenType == JsonTokenType.EndObject)
            {
                // Handed over only at the closing brace, so a window that fails halfway leaves
                // null.
                angle = a;
                return true;
            }
            bool ok;
            if (r.ValueTextEquals("Start"u8)) ok = Float(ref r, out a.Start);
            else if (r.ValueTextEquals("End"u8)) ok = Float(ref r, out a.End);
            else { SkipValue(ref r); ok = true; }
            if (!ok) return false;
        }
        return false;
    }
}
