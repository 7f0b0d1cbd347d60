/*
 * Renders protobuf messages as diagnostic JSON with their secret fields cleared. WithoutSecrets
 * copies the message by serialising and parsing it, so the one being sent keeps its values.
 * ClearSecrets then walks the copy, descending into the nested messages that RecordsIn finds.
 */
using System.Collections;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Kuai.Engine;

namespace Nuv.Common;

/// <summary>The only form in which a record may reach the log.</summary>
public static class LogText
{
    /// <summary>The record's text form without its secrets, at any depth. Empty, and free, while the log is off.</summary>
    public static string Of(IMessage message) => Log.Enabled ? WithoutSecrets(message) : "";

    private static string WithoutSecrets(IMessage message)
    {
        var copy = message.Descriptor.Parser.ParseFrom(message.ToByteArray());
        ClearSecrets(copy);
        return JsonFormatter.ToDiagnosticString(copy);
    }

    private static void ClearSecrets(IMessage message)
    {
        foreach (var field in message.Descriptor.Fields.InDeclarationOrder())
        {
            // Tested before the type, so a secret field that is itself a message is cleared whole.
            if (IsSecret(field.Name))
            {
                field.Accessor.Clear(message);
            }
            else if (field.FieldType == FieldType.Message)
            {
                foreach (var nested in RecordsIn(field.Accessor.GetValue(message)))
                    ClearSecrets(nested);
            }
        }
    }

    /// <summary>
    /// An unset message field is null and yields nothing, which ends the recursion. Map keys are
    /// left out because protobuf does not allow messages as keys.
    /// </summary>
    private static IEnumerable<IMessage> RecordsIn(object? value) => value switch
    {
        IMessage single => [single],
        IDictionary map => map.Values.OfType<IMessage>(),
        IList list => list.OfType<IMessage>(),
        _ => [],
    };

    /// <summary>
    /// Names must match the schema's spelling exactly, so a new secret field needs its name added
    /// here.
    /// </summary>
    private static bool IsSecret(string field) => field
        is "app_secret" or "public_key" or "client_key" or "sign_key" or "access_token" or "refresh_token"
        or "auth_token" or "firebase_token" or "tester_key" or "req_key" or "cdkey";
}
