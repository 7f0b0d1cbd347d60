namespace Nuv.Common;

/// <summary>Ends a request, once, with its <see cref="ResultCode"/>.</summary>
public delegate void OnCodeCallback(int code);

/// <summary>Handles the body of an HTTP 200 reply and returns its result code. Throwing makes the result 3.</summary>
public delegate int OnDataCallback(byte[] data);

/// <summary>A raw outcome: an HTTP status with its body, or a final request state or account code without one.</summary>
public delegate void OnCallback(int code, byte[]? data);
