"""A loopback FTP server for the log upload tests: FTPS with the given certificate, or plain FTP.

Prints the port it listens on, then serves until its standard input closes.
"""
import argparse
import sys
import threading

from pyftpdlib.authorizers import DummyAuthorizer
from pyftpdlib.handlers import FTPHandler, TLS_FTPHandler
from pyftpdlib.servers import FTPServer

parser = argparse.ArgumentParser()
parser.add_argument("--root", required=True)
parser.add_argument("--user", required=True)
parser.add_argument("--password", required=True)
parser.add_argument("--cert")
parser.add_argument("--refuse-stor", action="store_true")
args = parser.parse_args()

base = TLS_FTPHandler if args.cert else FTPHandler


class Handler(base):
    def ftp_STOR(self, file, mode="w"):
        if args.refuse_stor:
            self.respond("550 Uploads are switched off here.")
            return None
        return super().ftp_STOR(file, mode)


if args.cert:
    Handler.certfile = args.cert
    Handler.tls_control_required = True
    Handler.tls_data_required = True

authorizer = DummyAuthorizer()
authorizer.add_user(args.user, args.password, args.root, perm="elradfmw")
Handler.authorizer = authorizer

server = FTPServer(("127.0.0.1", 0), Handler)
print(server.address[1], flush=True)

stop = threading.Event()
threading.Thread(target=lambda: (sys.stdin.read(), stop.set()), daemon=True).start()
while not stop.is_set():
    server.serve_forever(timeout=0.1, blocking=False)
server.close_all()
