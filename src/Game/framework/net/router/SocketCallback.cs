namespace Game;

/// <summary>A reply or push handler: the decoded body, and the arguments of the request it answers (null for pushes).</summary>
public delegate void SocketCallback(ASObject? response, ASObject? request);
