// A server that shares no code with the client. Prints its port, and ends when its standard input closes.
// Started with "polling" after the port, its Socket.IO refuses WebSocket; with "silent-upgrade" it never answers one.
const http = require("node:http");
const { Server } = require("socket.io");

const seen = [];
const connections = [];

const server = http.createServer(async (request, response) => {
  const body = Buffer.concat(await request.toArray());
  const [path, query] = request.url.split("?");
  if (path === "/seen") return response.end(JSON.stringify(seen));
  if (path === "/connections") return response.end(JSON.stringify(connections));

  seen.push(`${request.method} ${path}`);
  if (path === "/drop") return request.socket.destroy();
  if (path === "/move") return response.writeHead(307, { Location: decodeURIComponent(query) }).end();

  const type = request.headers["content-type"] ?? "";
  const sent = new Response(body, { headers: { "content-type": type } });
  const fields = type === "application/json" ? Object.entries(await sent.json()) : type ? [...(await sent.formData())] : [];
  response.end(JSON.stringify({ code: 200, message: `${path} ${request.headers.token} ${JSON.stringify(fields)}` }));
});

const transports = process.argv[3] === "any" ? ["polling", "websocket"] : ["polling"];
new Server(server, { pingInterval: 500, pingTimeout: 2000, transports }).of("/table").on("connection", (socket) => {
  connections.push(socket.conn.transport.name);
  socket.on("echo", (payload) => socket.emit("echo", payload));
  socket.on("count", (to) => Array.from({ length: to }, (_, number) => socket.emit("number", number)));
  socket.on("leave-table", () => seen.push("left"));
  socket.on("disconnect", () => seen.push("disconnected"));

  // The connection stays open but nothing more comes through it, pings included.
  socket.on("freeze", () => {
    socket.conn.transport.send = () => {};
    socket.conn.transport.close = () => {};
    socket.request.socket.on("close", () => seen.push("hung up"));
  });
});

// As a proxy may do, the upgrade is taken in and never answered.
if (process.argv[3] === "silent-upgrade") server.removeAllListeners("upgrade").on("upgrade", () => {});

server.listen(Number(process.argv[2]), "127.0.0.1", () => console.log(String(server.address().port)));
process.stdin.on("end", () => process.exit()).resume();
