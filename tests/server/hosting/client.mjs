// Talks to the server at the given address with the real Socket.IO client, and prints what it meets, a line each.
import { io } from "socket.io-client";

const open = (namespace) => io(process.argv[2] + namespace, { transports: ["websocket"], reconnection: false });
const next = (emitter, event) => new Promise((resolve) => emitter.once(event, resolve));
const report = (value) => console.log(JSON.stringify(value));
setTimeout(() => process.exit(1), 30_000).unref();

const table = open("/test");
const refused = next(open("/nowhere"), "connect_error");
report(await next(table, "greeting"));
report((await refused).message);

for (const payload of [{ word: "नमस्ते" }, '{"word":"in a string"}', {}]) {
  table.emit("echo", payload, () => {});
  report(await next(table, "echo"));
}

// Each "wait" moves the server's clock on to its next ping. Without the pongs it would hang up at the second.
for (let pings = 0; pings < 3; pings++) {
  table.emit("wait");
  await next(table.io, "ping");
}
report(table.connected);

table.emit("stop");
report(await next(table, "disconnect"));
