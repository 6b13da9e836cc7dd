// A reel slot of its own, sharing no code with the client: short rounds on "/slot_game" that start with the first connection,
// one player, and a ledger in whole paise.
// Started as `node reelslot.cjs API_TOKEN USER_ID LOGIN_TOKEN WALLET`, it prints its port, then answers each line of its
// standard input with one line. It ends when its standard input closes.
//
//   grid L1 ... L15       the first round that has not closed and has no grid given yet shows these fifteen letters, row by
//                         row from the top ("*", A, B, C, W)
//   next PATH FAULT       the next call to the path ("slot_spin", "get_result", "wallet") goes wrong:
//                           refuse   an HTTP 500, and the bet is not taken
//                           garble   the bet is taken, and the reply is no JSON
//                           drop     the bet is taken, and the connection is cut before any reply
//   freeze                every connection stays open, and nothing more goes through it, pings included
//   cut / mend            every connection is cut, and new ones are refused, until "mend"
//   state                 {"round", "open", "left", "ledger", "asked", "bets", "emitted", "refused"}: "asked" lists the
//                         rounds whose result was asked, "bets" the round of each bet taken, "emitted" every event that a
//                         client sent, "refused" each request whose fields were not in the agreed form
const http = require("node:http");
const readline = require("node:readline");
const { Server } = require("socket.io");

const [apiToken, userId, loginToken, opening] = process.argv.slice(2);
const Countdown = 10;
const PauseSeconds = 8;
const Letters = ["*", "A", "B", "C", "W"];

// Each line's row on each reel, from the left, and the same as the cells that it crosses, counted row by row from the top.
const LineRows = [
  [1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2], [0, 1, 2, 1, 0], [2, 1, 0, 1, 2],
  [0, 0, 1, 2, 2], [2, 2, 1, 0, 0], [1, 0, 0, 0, 1], [1, 2, 2, 2, 1], [0, 1, 1, 1, 0],
];
const Paylines = LineRows.map((rows) => rows.map((row, reel) => row * 5 + reel));
const Paytable = { A: { 3: 5, 4: 10, 5: 25 }, B: { 3: 6, 4: 15, 5: 40 }, C: { 3: 10, 4: 25, 5: 60 }, W: { 3: 20, 4: 50, 5: 150 } };

let ledger = Math.round(Number(opening) * 100);
let round = null;
const past = [];
const grids = [];
const asked = [];
const bets = [];
const emitted = [];
const refused = [];
const faults = { slot_spin: [], get_result: [], wallet: [] };
const sockets = new Set();
let cut = false;

const rupees = (paise) => (paise / 100).toFixed(2);
const whole = (text) => typeof text === "string" && /^[0-9]+$/.test(text);

function winnings(grid) {
  const wins = [];
  Paylines.forEach((line, index) => {
    const cells = line.map((cell) => grid[cell]);
    if (cells[0] === "*") return;
    const symbol = cells.find((cell) => cell !== "W") ?? "W";
    if (symbol === "*") return;
    let run = 0;
    while (run < cells.length && (cells[run] === symbol || cells[run] === "W")) run++;
    if (run >= 3) wins.push({ payline: index + 1, symbol, multiply: Paytable[symbol][run] });
  });
  return wins;
}

function status() {
  return JSON.stringify({
    paylines: Paylines,
    paytable: Paytable,
    game_data: [{
      id: round.id,
      room_id: 1,
      main_card: "",
      winning: "",
      status: round.open ? 0 : 1,
      time_remaining: round.open ? round.left : 0,
      reel_grid: round.open ? [] : round.grid,
      winnings: round.open ? [] : winnings(round.grid),
    }],
    game_cards: [],
    online: sockets.size,
    last_winning: [],
  });
}

function open() {
  const id = round ? round.id + 1 : 9001;
  const draw = () => Array.from({ length: 15 }, () => Letters[Math.floor(Math.random() * Letters.length)]);
  const given = grids.shift();
  round = { id, open: true, left: Countdown, grid: given ?? draw(), given: given !== undefined, stakes: [] };
  slot.emit("slot_game_status", status());
  tick();
}

function tick() {
  if (round.left <= 0) return close();
  slot.emit("slot_game_timer", String(round.left));
  round.left--;
  setTimeout(tick, 1000);
}

function close() {
  round.open = false;
  const multiply = winnings(round.grid).reduce((sum, win) => sum + win.multiply, 0);
  for (const stake of round.stakes) {
    stake.paid = Math.round((stake.paise * multiply) / Paylines.length);
    ledger += stake.paid;
  }
  past.unshift(round);
  slot.emit("slot_game_status", status());
  setTimeout(open, PauseSeconds * 1000);
}

function placeBet(fields) {
  if (!whole(fields.get("game_id")) || !whole(fields.get("amount"))) {
    refused.push(`slot_spin ${fields.get("game_id")} ${fields.get("amount")}`);
    return { code: 400, message: "Invalid bet" };
  }
  const [id, amount] = [Number(fields.get("game_id")), Number(fields.get("amount"))];
  const paise = amount * 100;
  if (!round.open || id !== round.id) return { code: 406, message: "Betting is closed for this round" };
  if (round.stakes.length > 0) return { code: 406, message: "You have already placed a bet in this round" };
  if (!(paise > 0) || paise > ledger) return { code: 402, message: "Insufficient balance" };
  ledger -= paise;
  round.stakes.push({ paise, paid: 0 });
  bets.push(String(id));
  return { code: 200, message: "Bet placed", win_amount: 0, bet_id: bets.length, wallet: ledger / 100, slot_id: "" };
}

function getResult(fields) {
  if (!whole(fields.get("game_id"))) {
    refused.push(`get_result ${fields.get("game_id")}`);
    return { code: 400, message: "Invalid game" };
  }
  const id = Number(fields.get("game_id"));
  asked.push(String(id));
  const stakes = past.find((closed) => closed.id === id)?.stakes ?? [];
  const staked = stakes.reduce((sum, stake) => sum + stake.paise, 0);
  const paid = stakes.reduce((sum, stake) => sum + stake.paid, 0);
  const [code, message] = stakes.length === 0 ? [101, "No Bet"] : paid > 0 ? [102, "You Win"] : [103, "You Lose"];
  return { win_amount: paid / 100, bet_amount: staked / 100, diff_amount: Math.abs(paid - staked) / 100, wallet: rupees(ledger), message, code };
}

const wallet = () => ({ code: 200, message: "Success", wallet: rupees(ledger), unutilized_wallet: rupees(ledger), winning_wallet: "0.00", bonus_wallet: "0.00" });

const routes = { "/api/user/slot_spin": placeBet, "/api/slotgame/get_result": getResult, "/api/User/wallet": wallet };

const server = http.createServer(async (request, response) => {
  const body = Buffer.concat(await request.toArray());
  const route = routes[request.url];
  if (!route || request.method !== "POST") return response.writeHead(404).end();

  const type = request.headers["content-type"] ?? "";
  if (!type.startsWith("multipart/form-data")) {
    refused.push(`${request.url} sent as ${type || "nothing"}`);
    return response.end(JSON.stringify({ code: 400, message: "Send a form" }));
  }
  const fields = await new Response(body, { headers: { "content-type": type } }).formData();
  if (request.headers.token !== apiToken) return response.writeHead(401).end();
  if (fields.get("user_id") !== userId || fields.get("token") !== loginToken) {
    return response.end(JSON.stringify({ code: 401, message: "Please sign in again" }));
  }

  const fault = faults[request.url.split("/").pop()]?.shift();
  // A result asked for counts as asked, whether or not it could be answered.
  if (fault === "refuse" && route === getResult) asked.push(String(fields.get("game_id")));
  if (fault === "refuse") return response.writeHead(500, { "content-type": "text/html" }).end("<html><body>Internal Server Error</body></html>");
  const reply = JSON.stringify(route(fields));
  if (fault === "drop") return request.socket.destroy();
  if (fault === "garble") return response.writeHead(200, { "content-type": "text/html" }).end(`<html>${reply}</html>`);
  response.writeHead(200, { "content-type": "application/json" }).end(reply);
});

// While cut, a connection is closed as soon as it is made, whether it asks for a page or for the socket.
server.on("connection", (socket) => {
  if (cut) return socket.destroy();
  sockets.add(socket);
  socket.on("close", () => sockets.delete(socket));
});

const slot = new Server(server).of("/slot_game");
slot.on("connection", (socket) => {
  // The first round starts with the first player, so that it is whole; a later one is told where the round stands.
  if (round === null) open();
  else socket.emit("slot_game_status", status());
  socket.onAny((name, ...args) => emitted.push({ name, args }));
});

const commands = {
  grid: (letters) => {
    if (round?.open && !round.given) Object.assign(round, { grid: letters, given: true });
    else grids.push(letters);
  },
  next: ([path, fault]) => faults[path].push(fault),
  freeze: () => {
    for (const socket of slot.sockets.values()) {
      socket.conn.transport.send = () => {};
      socket.conn.transport.close = () => {};
    }
  },
  cut: () => {
    cut = true;
    for (const socket of sockets) socket.destroy();
  },
  mend: () => (cut = false),
  state: () => ({
    round: String(round?.id ?? ""), open: round?.open ?? false, left: round?.left ?? 0, ledger: rupees(ledger),
    asked, bets, emitted: emitted.map((emit) => emit.name), refused,
  }),
};

readline.createInterface({ input: process.stdin }).on("line", (line) => {
  const [name, ...words] = line.trim().split(/\s+/);
  console.log(JSON.stringify(commands[name](words) ?? "ok"));
}).on("close", () => process.exit());

server.listen(0, "127.0.0.1", () => {
  console.log(String(server.address().port));
});
