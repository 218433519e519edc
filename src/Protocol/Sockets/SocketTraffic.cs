namespace pn;

/// <summary>How many messages one end of a connection has dealt with. When both ends agree, none is under way.</summary>
public readonly record struct SocketTraffic(int ClientPort, int ToServer, int ToClient);
